using Tendwell.Engine;

/// <summary>One game tab of the toolbox screen: its selected look and its new-tool mark.</summary>
public sealed class ToolboxTabItem : Component
{
    public SceneObject? activeBack;
    public SceneObject? redDot;
    public int gameIndex;

    public void onClick() => Engine.FindComponent<ToolboxManager>()?.displayTools(gameIndex);

    public void setReddot(bool appear) => redDot?.SetActive(appear);

    public void setSelected(bool selected) => activeBack?.SetActive(selected);
}
