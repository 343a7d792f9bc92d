/*
 * Turns contact with colliders tagged as pet hair into drying time. Entering stamps the time and
 * starts the pet's blown animation, the particles and the sound; each stay sends the result of
 * Measure to the bath's manager, whose total decides when drying ends. Leaving stops the effects
 * but keeps the total, so the next contact adds to it.
 */
using System.Globalization;
using Tendwell.Engine;

namespace Animal;

/// <summary>The hair dryer: drying time counts while it blows on the pet's fur.</summary>
public sealed class Dryer : ShowingTool
{
    private const string PetHolderPath = "CharacterHolder";

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(BathTools.PetHairTag)) return;
        time = Time.Time;
        if (PetAnimator() is { } pet)
        {
            pet.Rebind();
            pet.Play("HairBangAnimation", 0, 0f);
        }
        HairParticle(other)?.Play(true);
        OwnParticle()?.Play(true);
        BathTools.Sound("HairDryer");
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (!other.CompareTag(BathTools.PetHairTag)) return;
        var increment = Measure();
        MiniGame3Manager.Instance?.RegisterDryTime(increment);
        Log.Info("Dry time " + increment.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!other.CompareTag(BathTools.PetHairTag)) return;
        // The pet keeps the blown pose from here on: nothing switches its animator on again.
        if (PetAnimator() is { } pet) pet.Enabled = false;
        HairParticle(other)?.Stop(true);
        OwnParticle()?.Stop(true);
        BathTools.StopSound("HairDryer");
    }

    protected override void OnTriggerSet(string trigger)
    {
        if (trigger == "Remove") Log.Info("Dryer removed from the scene");
    }

    /// <summary>
    /// The pet is the holder's first child. With an empty holder this gives null and only the
    /// animation is skipped: the contact still counts as drying.
    /// </summary>
    private Animator? PetAnimator()
    {
        var holder = (canvas ?? Engine.Find("Canvas"))?.Find(PetHolderPath);
        return holder is { Children.Count: > 0 } ? holder.Children[0].GetComponent<Animator>() : null;
    }

    /// <summary>
    /// Each hair collider carries its own particles on its first child, so only the touched zone
    /// blows; a collider without children shows none.
    /// </summary>
    private static ParticleSystem? HairParticle(Collider2D hair) =>
        hair.SceneObject.Children.Count > 0 ? hair.SceneObject.Children[0].GetComponent<ParticleSystem>() : null;

    private ParticleSystem? OwnParticle() => SceneObject.Find("ParticleHolder")?.GetComponent<ParticleSystem>();
}
