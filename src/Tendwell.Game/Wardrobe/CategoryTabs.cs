using Tendwell.Engine;

namespace Tendwell.Game.Wardrobe;

/// <summary>
/// A wardrobe's row of category tabs: each tab is a button and a panel of items that slides in ("Arive") and out
/// ("Depart"), and one tab is open at a time. A game's wardrobe names its tabs and says how a tab's button shows
/// that it is the chosen one.
/// </summary>
public abstract class CategoryTabs : Component
{
    public const string ArriveState = "Arive";
    public const string DepartState = "Depart";

    /// <summary>The open tab, counted from 1; 0 before the first one opens.</summary>
    public int currentCategory;

    /// <summary>How many tabs there are, numbered 1 to this.</summary>
    protected abstract int TabCount { get; }

    /// <summary>The panel of tab <paramref name="tab"/> that slides in and out; null where it has none.</summary>
    protected abstract Animator? PanelOf(int tab);

    /// <summary>Shows on the tab's button whether it is the chosen tab.</summary>
    protected abstract void MarkTab(int tab, bool chosen);

    /// <summary>Opens a tab: the open one, if another, leaves first; opening the open tab plays its arrival again.</summary>
    protected void OpenCategory(int tab)
    {
        if (tab < 1 || tab > TabCount) return;
        if (currentCategory > 0 && currentCategory != tab) HideCurrentCategory();
        currentCategory = tab;
        MarkTab(tab, true);
        PanelOf(tab)?.Play(ArriveState);
    }

    /// <summary>Slides the open tab's panel out and unmarks its button; the open tab's number stays.</summary>
    public void HideCurrentCategory()
    {
        if (currentCategory < 1 || currentCategory > TabCount) return;
        MarkTab(currentCategory, false);
        PanelOf(currentCategory)?.Play(DepartState);
    }
}
