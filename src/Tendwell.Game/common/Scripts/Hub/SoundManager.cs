using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

namespace Hospital;

/// <summary>
/// The hub's keyed sound board, which the hospital game plays through too: one audio source per sound, played,
/// faded and queried by key through static calls on the current board.
/// </summary>
public class SoundManager : KeyedSoundBoard<SoundManager>, IKeyedBoardStatics<SoundManager>
{
    public static int musicOn = 1, soundOn = 1;
    private static SoundManager? instance;

    public AudioSource? torchSound, tongueDepressorSound;

    /// <summary>The hospital's keys beyond the shared ones: the torch and the tongue depressor each sound like themselves.</summary>
    public static readonly SoundKeys.Key[] OwnKeys =
    {
        new("TorchSound", b => ((SoundManager)b).torchSound, (b, s) => ((SoundManager)b).torchSound = s, true, true),
        new("TongueDepressorSound", b => ((SoundManager)b).tongueDepressorSound, (b, s) => ((SoundManager)b).tongueDepressorSound = s, true, true),
    };

    // The pump fades out when stopped and the camera answers whether it plays, as the hospital's tools expect.
    private static readonly Dictionary<string, SoundKeys.Key> Keys = SoundKeys.All
        .Select(k => k.Name switch
        {
            "PressurePumpSound" => k with { Fades = true },
            "CameraSound" => k with { Answers = true },
            _ => k,
        })
        .Concat(OwnKeys)
        .ToDictionary(k => k.Name, StringComparer.Ordinal);

    protected internal override SoundKeys.Key? FindKey(string? name) => name != null && Keys.TryGetValue(name, out var k) ? k : null;

    // Menus whose sound button the toggle swaps, by scene prefix; the dentist and ear menus are found by name
    // so that they take part once their games exist.
    private static readonly (string Prefix, string MenuType)[] Menus =
    {
        ("Hospital_", "Hospital.MenuManager"), ("Ear_", "Ear.MenuManager"), ("Dentist_", "Dentist.MenuManager"),
    };

    protected internal override void ShowSoundPicture(Sprite? picture)
    {
        var engine = GameRuntime.Engine;
        var scene = engine.Scenes.ActiveName;
        foreach (var (prefix, typeName) in Menus)
        {
            if (!scene.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var type = typeof(SoundManager).Assembly.GetType(typeName);
            var menu = type == null ? null : engine.Find("Canvas")?.GetComponent(type);
            var button = menu?.GetType().GetField("soundButton")?.GetValue(menu) as SceneObject;
            if (button is { Children.Count: > 0 } && button.Children[0].GetComponent<Image>() is { } image)
                image.Sprite = picture;
            return;
        }
    }

    static int IKeyedBoardStatics<SoundManager>.MusicOn { get => musicOn; set => musicOn = value; }
    static int IKeyedBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IKeyedBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }
}
