using Tendwell.Engine;
using Tendwell.Game;

namespace Hand;

/// <summary>
/// The hand game's keyed sound board, which the foot's copies: the hand's key table on the hospital's keyed board,
/// and the toggle's pictures on the sound button of the game's menu on "Canvas".
/// </summary>
public abstract class HandKeyedBoard<TBoard> : Hospital.KeyedSoundBoard<TBoard>, IHandSounds where TBoard : HandKeyedBoard<TBoard>
{
    public AudioSource? errorSound, grickalicaSound, polishingSound, zanokticaSound, blueDirtSound;

    AudioSource? IHandSounds.Error { get => errorSound; set => errorSound = value; }
    AudioSource? IHandSounds.Grickalica { get => grickalicaSound; set => grickalicaSound = value; }
    AudioSource? IHandSounds.Polishing { get => polishingSound; set => polishingSound = value; }
    AudioSource? IHandSounds.Zanoktica { get => zanokticaSound; set => zanokticaSound = value; }
    AudioSource? IHandSounds.BlueDirt { get => blueDirtSound; set => blueDirtSound = value; }

    protected internal override Hospital.SoundKeys.Key? FindKey(string? name) => HandSoundKeys.Find(name);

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
