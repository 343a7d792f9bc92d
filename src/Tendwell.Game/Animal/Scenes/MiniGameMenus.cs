using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// A mini-game's frame as the paw and check-up games lay it out: "Menus" with the success bar, the home and
/// pet-select buttons and the Next button (hidden until the end), then the pop-ups (the leave dialog and the game's
/// own) and the curtain over everything.
/// </summary>
public static class MiniGameMenus
{
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Builds the frame; the bar is handed to the manager, which empties it at the start.</summary>
    public static SceneObject Build(SceneObject canvas, GameEngine engine, MenuManager menu, MiniGameManager manager,
        Action<SceneObject>? popUps = null)
    {
        Sprite S(string file) => engine.Resources.LoadSprite(AnimalArt.Root + file);
        var menus = canvas.AddChild("Menus", ui: true);
        menus.RectTransform!.StretchToParent();
        var holder = SceneKit.Place(menus.AddChild("ProgressBarHolder", ui: true), new Vector2(0, -90), new Vector2(400, 74), Top);
        holder.AddComponent<Image>(i => { i.Sprite = S("Effects/progress_frame.svg"); i.RaycastTarget = false; });
        var bar = SceneKit.Picture(holder, "ProgressBar", S("Effects/progress_fill.svg"), new Vector2(16, -2), new Vector2(340, 30));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        manager.progressBar = bar;

        AnimalFrameKit.Button(menus, "ButtonHome", engine, AnimalArt.ButtonHome, new Vector2(-290, -90), 120, menu, menu,
            nameof(MenuManager.HomeButtonPressed), anchor: Top);
        AnimalFrameKit.Button(menus, "ButtonPetSelect", engine, AnimalArt.ButtonPetSelect, new Vector2(290, -90), 120, menu, manager,
            nameof(MiniGameManager.LoadPetSelectScene), anchor: Top);
        var nextHolder = SceneKit.Place(menus.AddChild("ButtonNextHolder", ui: true), new Vector2(0, -430), new Vector2(220, 220));
        AnimalFrameKit.Button(nextHolder, "ButtonNext", engine, AnimalArt.ButtonNext, Vector2.Zero, 220, menu, manager,
            nameof(MiniGameManager.FinishedMiniGame));
        nextHolder.SetActive(false);

        return AnimalFrameKit.Finish(canvas, engine, menu, p =>
        {
            AnimalFrameKit.LeaveDialog(p, engine, menu);
            popUps?.Invoke(p);
        });
    }

    /// <summary>"SuccessParticle": hearts, stars and paws bursting at the end.</summary>
    public static void SuccessParticle(SceneObject canvas, GameEngine engine, Vector2 at)
    {
        var holder = SceneKit.Place(canvas.AddChild("SuccessParticle", ui: true), at, new Vector2(10, 10));
        var sprites = new[] { "particle_heart", "particle_star", "particle_paw" };
        for (var k = 0; k < sprites.Length; k++)
        {
            var sprite = engine.Resources.LoadSprite($"{AnimalArt.Root}Effects/{sprites[k]}.svg");
            void Burst(ParticleSystem p)
            {
                p.PlayOnAwake = false; p.Loop = false; p.Duration = 1f; p.RateOverTime = 0f; p.SimulateInWorldSpace = true;
                p.Bursts.Add(new ParticleBurst(0f, 10));
                p.Sprite = sprite;
                p.StartLifetime = new FloatRange(0.8f, 1.4f); p.StartSpeed = new FloatRange(2f, 4f); p.StartSize = new FloatRange(0.35f, 0.6f);
                p.GravityModifier = 0.4f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.5f; p.SortingOrder = 60;
            }
            if (k == 0) holder.AddComponent<ParticleSystem>(Burst);
            else SceneKit.Place(holder.AddChild(sprites[k], ui: true), Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>(Burst);
        }
    }
}
