/*
 * Turns contact between a tool and a tooth into progress, one small step for each trigger-stay
 * callback. TeethManager holds the shared state: counter k belongs to selectedTeeth[k], and the
 * tooth's object name tells which tool may work it. When a counter fills, the tooth is renamed for
 * the next tool; once all counters are full they are zeroed and the next tool appears, or the game
 * ends after the polisher.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>The drill, the filling or the polisher: held on a tooth of its step, it works the tooth until it is done.</summary>
public class TeethTool : Component
{
    public const string Drill = "Drill", FixMaterial = "FixMaterial", Polisher = "Polisher";

    /// <summary>
    /// Added per stay callback, not per second: with 0.02 and a fixingToothTime of 1, a tooth takes
    /// about 50 callbacks.
    /// </summary>
    public float fixingSpeed = 0.02f;

    private static TeethManager? Game => TeethManager.teethManager;

    /// <summary>The tooth name this tool works on.</summary>
    private string? Works => Name switch { Drill => TeethManager.Cavity, FixMaterial => TeethManager.TeethHole, Polisher => TeethManager.FixedTooth, _ => null };


    /// <summary>
    /// The drill also waits for teethGameStarted, which turns true only after the teeth are chosen
    /// and their counters cleared.
    /// </summary>
    private bool Ready => Game is { } g && (Name != Drill || g.teethGameStarted);

    private ParticleSystem? Particles => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<ParticleSystem>() : null;

    private SceneObject? Paste => SceneObject.Children.Count > 0 && SceneObject.Children[0].Children.Count > 0 ? SceneObject.Children[0].Children[0] : null;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!Ready || other.SceneObject.Name != Works) return;
        Effect(true);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.SceneObject.Name != Works) return;
        Effect(false);
    }

    private void Effect(bool on)
    {
        switch (Name)
        {
            case Drill: Sound(SoundManager.Instance?.teethDrill, on); break;
            case FixMaterial:
                Sound(SoundManager.Instance?.creme, on);
                if (Paste?.GetComponent<Image>() is { } paste) paste.Enabled = on;
                if (on) SceneObject.Children[0].GetComponent<Animator>()?.Play(TeethManager.PasteIdle, 0, 0f);
                return;
            case Polisher: Sound(SoundManager.Instance?.teethPolisher, on); break;
        }
        if (on) Particles?.Play(); else Particles?.Stop();
    }

    // The board's source itself: a tool's sound lasts while it stays on a tooth.
    private static void Sound(AudioSource? source, bool on)
    {
        if (on) source?.Play(); else source?.Stop();
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (!Ready || Game is not { } game || other.SceneObject.Name != Works) return;
        var tooth = other.SceneObject;
        var k = game.selectedTeeth.IndexOf(tooth);
        if (k < 0) return;
        if (game.missionCounters[k] <= game.fixingToothTime) game.missionCounters[k] += fixingSpeed;
        if (game.missionCounters[k] < game.fixingToothTime) return;
        // Must come before the rename below: OnTriggerExit ignores a tooth whose name no longer
        // matches, so it would not stop the sound or effect.
        Effect(false);
        switch (Name)
        {
            case Drill:
                tooth.Name = TeethManager.TeethHole;
                if (CheckIfAllTeethAreFixed()) { TeethManager.PutAway(game.drill); game.fixMaterial?.SetActive(true); }
                TeethManager.SwapPicture(tooth, game.cavitySprite, game.holeSprite);
                break;
            case FixMaterial:
                tooth.Name = TeethManager.FixedTooth;
                if (CheckIfAllTeethAreFixed()) { TeethManager.PutAway(game.fixMaterial); game.polisher?.SetActive(true); }
                TeethManager.SwapPicture(tooth, game.holeSprite, game.pasteSprite);
                break;
            case Polisher:
                tooth.Name = TeethManager.CleanTooth;
                if (CheckIfAllTeethAreFixed()) { TeethManager.PutAway(game.polisher); game.GameCompleted(); }
                // Hidden rather than swapped; StartGame enables the image again.
                if (tooth.GetComponent<Image>() is { } image) image.Enabled = false;
                break;
        }
    }

    public bool CheckIfAllTeethAreFixed()
    {
        // A finished tooth keeps its full counter until the others catch up: 1, 1 and 0.4 give
        // false and stay as they are, while three full ones are zeroed so the next tool starts
        // from nothing.
        if (Game is not { } game || game.missionCounters.Any(c => c < game.fixingToothTime)) return false;
        for (var i = 0; i < game.missionCounters.Length; i++) game.missionCounters[i] = 0f;
        return true;
    }
}
