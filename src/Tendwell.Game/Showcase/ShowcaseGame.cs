using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>Counts the cleaned germs, cheers, and offers another round.</summary>
public sealed class ShowcaseGame : Component
{
    public List<ShowcaseGerm> Germs = new();
    public Animator? Tooth;
    public SceneObject? DonePanel;
    public Text? Title;

    public int Cleaned { get; private set; }
    public int Rounds { get; private set; }
    public string LastMood { get; private set; } = "";

    public void GermCleaned()
    {
        Cleaned++;
        if (Cleaned == Germs.Count) Tooth?.Play("ToothHappy", 0, 0f);
    }

    public void Cheered(string mood)
    {
        LastMood = mood;
        DonePanel?.SetActive(true);
        if (Title != null) Title.Content = "Sparkling clean!";
    }

    /// <summary>Bound to the play button with the number of rounds it adds.</summary>
    public void Restart(int rounds)
    {
        Rounds += rounds;
        Cleaned = 0;
        DonePanel?.SetActive(false);
        if (Title != null) Title.Content = "Brush the germs away!";
        foreach (var g in Germs) g.Restore();
        Tooth?.Play("ToothIdle", 0, 0f);
    }
}
