using System.Numerics;
using Tendwell.Engine;

/// <summary>The toolbox screen: ten game tabs and eight shelf slots showing the unlocked tools of the chosen game.</summary>
public sealed class ToolboxManager : Component
{
    public List<SceneObject> toolHolderList = new();
    public List<ToolboxTabItem> gameTab = new();
    public List<SceneObject> toolList = new();
    public static ToolboxManager? instance;
    public static int activeGameTab;

    /// <summary>The tab the screen opens on (chosen by the scene); -1 opens none.</summary>
    public int startGame = -1;

    protected override void OnStart()
    {
        instance = this;
        checkTabRedDot();
        if (startGame >= 0) displayTools(startGame);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void checkTabRedDot()
    {
        if (ToolboxData.Instance is not { } data) return;
        for (var g = 0; g < gameTab.Count; g++)
            if (data.hasNewTool(g)) gameTab[g].setReddot(true);
    }

    public void displayTools(int game)
    {
        Log.Info("displayTools index=" + game);
        activeGameTab = game;
        var data = ToolboxData.Instance;
        for (var i = 0; i < gameTab.Count; i++)
        {
            if (i == game)
            {
                gameTab[i].setSelected(true);
                data?.clearNewTool(i);
                gameTab[i].setReddot(false);
            }
            else gameTab[i].setSelected(false);
        }

        // Removed at once, so a slot never shows two games' tools together.
        foreach (var tool in toolList) if (tool.IsAlive) Engine.DestroyNow(tool);
        toolList = new List<SceneObject>();
        if (data == null) return;
        for (var t = 0; t < toolHolderList.Count; t++)
        {
            if (!data.isToolUnlocked(game, t)) continue;
            if (Engine.Resources.LoadTemplate(data.getToolTemplateName(game, t)) is not { } template) continue;
            var tool = Engine.Instantiate(template, toolHolderList[t]);
            tool.Transform.LocalScale = Vector3.One;
            tool.Transform.LocalPosition = new Vector3(0.5f, -1f, 0f);
            toolList.Add(tool);
        }
    }
}
