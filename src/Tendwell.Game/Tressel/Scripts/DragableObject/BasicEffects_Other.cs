using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>
/// The pony's single reactions: the shared ones, where switching a tool on also resets it and all its zones, plus
/// fades that keep the object, one-step fades, timed hiding and locking, an image fill, stopping particles,
/// resetting one zone and the tool's own sound, chosen by the tool's object name.
/// </summary>
public class BasicEffects_Other : ObjectEffects
{
    public const string UndefinedItem = "ItemName not defined!";

    protected override bool EnablingResetsZones => true;

    public void Effect_EnableSpecifficTarget(int index)
    {
        if (Item() is { } item) ZoneAt(item, index)?.TargetReset();
    }

    /// <summary>Fades in from the current alpha.</summary>
    public void Effect_FadeIn(float ammount)
    {
        if (BeginFade(null, ammount)) StartSequence(Fade(tmpImage!, 1, null));
    }

    /// <summary>Fades out, leaving the object on and its colour as it ends.</summary>
    public void Effect_FadeOut(float ammount)
    {
        if (BeginFade(null, ammount)) StartSequence(Fade(tmpImage!, -1, null));
    }

    public void Effect_FadeInByAmmount(float ammount) => StepAlpha(ammount);

    public void Effect_FadeOutByAmmount(float ammount) => StepAlpha(-ammount);

    private void StepAlpha(float by)
    {
        tmpImage = GetComponent<Image>();
        if (tmpImage == null) return;
        tmpColor = new Color(0, 0, 0, MathF.Abs(by));
        tmpImage.Color = tmpImage.Color with { A = tmpImage.Color.A + by };
    }

    public void Effect_HideImageForPeriodOfTime(float time) => StartSequence(HideFor(time));

    private IEnumerator HideFor(float time)
    {
        SwitchPicture(false);
        yield return Wait.Seconds(time);
        SwitchPicture(true);
    }

    private void SwitchPicture(bool on)
    {
        if (GetComponent<Image>() is { } image) image.Enabled = on;
        if (GetComponent<Collider2D>() is { } own) own.Enabled = on;
    }

    public void Effect_NotDragableForPeriodOfTime(float time) => StartSequence(LockFor(time));

    private IEnumerator LockFor(float time)
    {
        if (Item() is not { } item) yield break;
        item.isDraggable = false;
        yield return Wait.Seconds(time);
        item.isDraggable = true;
    }

    /// <summary>The own particles stop emitting (the children's too when asked); live ones run out.</summary>
    public void Effect_StopEmitingParticles(bool withChildren) => GetComponent<ParticleSystem>()?.Stop(withChildren);

    /// <summary>Raises the own image's fill amount by a step each physics step up to full; a step of 0 or less ends at once.</summary>
    public void Effect_FillImage(float ammount)
    {
        tmpImage = GetComponent<Image>();
        if (tmpImage != null) StartSequence(Fill(tmpImage, ammount));
    }

    private static IEnumerator Fill(Image image, float ammount)
    {
        yield return Wait.EndOfFrame();
        if (ammount <= 0f) yield break;
        while (image.FillAmount < 1f)
        {
            image.FillAmount += ammount;
            yield return Wait.FixedStep();
        }
    }

    public void PlaySound() => ToolSound(play: true);

    public void StopSound() => ToolSound(play: false);

    private void ToolSound(bool play)
    {
        var board = SoundManager.Instance;
        Action<SoundManager>? call = (Name, play) switch
        {
            ("ItemSoap", true) => b => b.Play_ItemSoap(),
            ("ItemSoap", false) => b => b.Stop_ItemSoap(),
            ("ItemShower" or "ItemShower2", true) => b => b.Play_ItemShower(),
            ("ItemShower" or "ItemShower2", false) => b => b.Stop_ItemShower(),
            ("ItemTowel", true) => b => b.Play_ItemTowel(),
            ("ItemTowel", false) => b => b.Stop_ItemTowel(),
            ("ItemDryer", true) => b => b.Play_ItemDryer(),
            ("ItemDryer", false) => b => b.Stop_ItemDryer(),
            ("ItemSpray" or "ItemRegenerator", true) => b => b.Play_ItemSpray(),
            ("ItemSpray" or "ItemRegenerator", false) => b => b.Stop_ItemSpray(),
            ("ItemScissors", true) => b => b.Play_ItemScissors(),
            ("ItemScissors", false) => b => b.Stop_ItemScissors(),
            ("ItemHairIron", true) => b => b.Play_ItemHairIron(),
            ("ItemHairIron", false) => b => b.Stop_ItemHairIron(),
            ("ItemWicklerWaves" or "ItemWicklerCurls" or "ItemHairDye", true) => b => b.Play_ChangeClothes(),
            _ => null,
        };
        if (call == null) Log.Info(UndefinedItem);
        else if (board != null) call(board);
    }
}
