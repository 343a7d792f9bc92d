using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

public static partial class CatMiniGamePanels
{
    public const string TeethName = "TeethGame";

    /// <summary>The teeth that can decay: centre (from the panel's top-left) and kind (0 fang, 1 front tooth, 2 molar).</summary>
    private static readonly (float X, float Y, int Kind)[] TeethLayout =
    [
        (130, 500, 2), (230, 470, 0), (320, 455, 1), (400, 455, 1), (490, 470, 0), (590, 500, 2),
        (200, 880, 2), (300, 905, 1), (420, 905, 1), (520, 880, 2),
    ];

    /// <summary>Where the tool of each step waits, below the mouth.</summary>
    public static readonly Vector2 TeethToolHome = FromTopLeft(360, 1130);

    /// <summary>
    /// The teeth game ("TeethGame"). The clinic shows the panel, then calls <see cref="TeethManager.StartTeethGame"/>
    /// on the returned manager; the panel can be started again for every teeth patient.
    /// </summary>
    public static (SceneObject Panel, TeethManager Manager) Teeth(SceneObject parent, GameEngine engine)
    {
        var panel = Panel(parent, engine, TeethName, "teeth_panel.svg");
        Sprite[] Kinds(string state) => Enumerable.Range(0, 3).Select(k => Load(engine, $"tooth_{k}_{state}.svg")).ToArray();
        var (clean, cavity, hole, filled) = (Kinds("clean"), Kinds("cavity"), Kinds("hole"), Kinds("filled"));
        // The healthy teeth of the mouth lie under the ones that can decay: a tooth switched off or polished (its
        // picture disabled) then shows healthy, rather than leaving a gap in the mouth.
        var healthy = SceneKit.Place(panel.AddChild("Teeth", ui: true), Vector2.Zero, PanelSize);
        foreach (var (x, y, kind) in TeethLayout)
        {
            var under = SceneKit.Picture(healthy, "Tooth", clean[kind], FromTopLeft(x, y), new Vector2(120, 150));
            under.RaycastTarget = false;
            under.SceneObject.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
        var teeth = new SceneObject[TeethLayout.Length];
        for (var i = 0; i < teeth.Length; i++)
        {
            var (x, y, kind) = TeethLayout[i];
            var tooth = SceneKit.Place(panel.AddChild(TeethManager.Cavity, ui: true), FromTopLeft(x, y), new Vector2(120, 150));
            tooth.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            tooth.AddComponent<Image>(im => { im.Sprite = clean[kind]; im.RaycastTarget = false; });
            tooth.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(100, 120); b.IsTrigger = true; });
            teeth[i] = tooth;
        }
        var drill = TeethTool(panel, engine, global::Cat.TeethTool.Drill, "drill.svg", paste: false);
        var fix = TeethTool(panel, engine, global::Cat.TeethTool.FixMaterial, "fix_material.svg", paste: true);
        var polish = TeethTool(panel, engine, global::Cat.TeethTool.Polisher, "polisher.svg", paste: false);
        var manager = panel.AddComponent<TeethManager>(m =>
        {
            m.allCavities = teeth;
            (m.drill, m.fixMaterial, m.polisher) = (drill, fix, polish);
            m.fixingToothTime = 1f;
            (m.cleanSprite, m.cavitySprite, m.holeSprite, m.pasteSprite) = (clean, cavity, hole, filled);
        });
        panel.SetActive(false);
        return (panel, manager);
    }

    private static SceneObject TeethTool(SceneObject panel, GameEngine engine, string name, string art, bool paste)
    {
        var tool = SceneKit.Place(panel.AddChild(name, ui: true), TeethToolHome, new Vector2(200, 200));
        tool.AddComponent<Image>(i => i.Sprite = Load(engine, art));
        // The first child is the working tip: the drill's and polisher's dust, the filling's paste.
        var tip = SceneKit.Place(tool.AddChild("Tip", ui: true), new Vector2(-60, 60), new Vector2(60, 60));
        if (paste)
        {
            tip.AddComponent<Animator>(a => a.Controller = CatMiniGameAnimations.Paste());
            var p = Picture(tip, engine, "Paste", "fix_material_paste.svg", Vector2.Zero, new Vector2(60, 50));
            p.Enabled = false;
        }
        else tip.AddComponent<ParticleSystem>(p => { p.PlayOnAwake = false; p.Sprite = Load(engine, "Effects/sparkle.svg"); p.StartSize = 0.3f; });
        // The contact sits under the finger, so the tool works the tooth it is held over.
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(80, 80); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        tool.AddComponent<PanelItemDrag>(d => d.draggingSpeed = 20f);
        tool.AddComponent<TeethTool>(t => t.fixingSpeed = 0.04f);
        tool.SetActive(false);
        return tool;
    }
}
