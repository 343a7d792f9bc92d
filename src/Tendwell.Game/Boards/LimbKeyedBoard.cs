using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// The keyed board of the limb games: the limb key table on the keyed board, and the toggle's pictures on the
/// sound button of the game's menu on "Canvas" (its own image and its first child's).
/// </summary>
public abstract class LimbKeyedBoard<TBoard> : KeyedSoundBoard<TBoard>, ILimbSounds where TBoard : LimbKeyedBoard<TBoard>, IKeyedBoardStatics<TBoard>
{
    public AudioSource? errorSound, grickalicaSound, polishingSound, zanokticaSound, blueDirtSound;

    AudioSource? ILimbSounds.Error { get => errorSound; set => errorSound = value; }
    AudioSource? ILimbSounds.Grickalica { get => grickalicaSound; set => grickalicaSound = value; }
    AudioSource? ILimbSounds.Polishing { get => polishingSound; set => polishingSound = value; }
    AudioSource? ILimbSounds.Zanoktica { get => zanokticaSound; set => zanokticaSound = value; }
    AudioSource? ILimbSounds.BlueDirt { get => blueDirtSound; set => blueDirtSound = value; }

    protected internal override SoundKeys.Key? FindKey(string? name) => LimbSoundKeys.Find(name);

    /// <summary>The sound button of this game's menu in the active scene, or null.</summary>
    protected abstract SceneObject? SceneSoundButton();

    protected internal override void ShowSoundPicture(Sprite? picture)
    {
        if (SceneSoundButton() is not { } button) return;
        var on = picture == musicOnSprite;
        if (button.GetComponent<Image>() is { } image) image.Sprite = on ? musicOnImageHolder : musicOffImageHolder;
        if (button.Children.Count > 0 && button.Children[0].GetComponent<Image>() is { } icon) icon.Sprite = picture;
    }
}
