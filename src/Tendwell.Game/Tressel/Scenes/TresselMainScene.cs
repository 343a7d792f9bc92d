/*
 * Builds the title screen on the shared frame: the title, the first pony and a pulsing play button
 * go in after the background and before the pop-ups and curtain. Play passes the selection scene's
 * name to the menu manager, which does the loading. The pulse is made by Bob, which the horse care
 * scene also uses for its next button.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tressel;

/// <summary>"Tressel_MainScene": the game's title with the play button to the pony selection, Home and sound.</summary>
public static class TresselMainScene
{
    public const string Name = TresselScenes.Main;
    public const string GameTitle = "Pony Salon";

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = TresselFrameKit.Canvas(scene, engine, "background_main", back: false);
        var title = SceneKit.Picture(canvas, "Title", engine.Resources.LoadSprite(TresselArt.Frame("title")), new Vector2(0, 330), new Vector2(600, 260));
        SceneKit.Label(title.SceneObject, "TitleText", GameTitle, 66, new Vector2(0, 6), new Vector2(460, 110)).Color = Color.White;
        // The pony on the title is the first pony, as it will be picked.
        var show = SceneKit.Place(canvas.AddChild("PonyShow", ui: true), new Vector2(0, -40), PonyTemplates.Size);
        show.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var pony = PonyTemplates.Build(engine, 0);
        // The pony takes its place relative to the holder, so the holder's offset and 0.8 scale
        // apply to it.
        pony.SetParent(show, keepWorldPosition: false);
        var play = TresselFrameKit.Button(canvas, "PlayButton", engine, "button_play", new Vector2(0, -400), 240, menu, menu,
            nameof(MenuManager.LoadSceneAndShowTransitionScreen), TresselScenes.Select);
        play.AddComponent<Animator>().Controller = Bob("Play");
        TresselFrameKit.TopButtons(canvas, engine, menu, back: false);
        TresselFrameKit.Finish(canvas, engine, menu);
    }

    public static AnimatorController Bob(string name)
    {
        // The scale goes from 1 to 1.06 and back over 1.6 seconds; equal ends let the loop repeat
        // without a jump.
        var bob = AnimationClip.Create(name + "Bob", 1.6f).Loop().Scale("", (0f, 1f), (0.8f, 1.06f), (1.6f, 1f)).Build();
        return AnimatorController.Create(name).Layer("Base", l => l.State("Bob", bob).DefaultState("Bob")).Build();
    }
}
