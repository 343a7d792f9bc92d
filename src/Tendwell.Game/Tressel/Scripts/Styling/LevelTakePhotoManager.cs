using Tendwell.Engine;

namespace Tressel;

/// <summary>"Tressel_LevelTakePhoto": the styled pony poses before a backdrop the child changes; sparkles burst over the picture.</summary>
public class LevelTakePhotoManager : Component
{
    public SceneObject? characterHolder;
    public Sprite[] bgSprites = [];
    public Image? bgImageHolder;
    public ParticleSystem? particleSystemHolder;
    public Sprite[] particleMaterials = [];
    public int currentBg;
    public CharacterSetUp? characterSetUpReference;

    protected override void OnCreated()
    {
        if (characterHolder != null) GlobalVariables.InstantiateCharacter(characterHolder);
    }

    protected override void OnStart()
    {
        characterSetUpReference = characterHolder?.Children.FirstOrDefault()?.GetComponent<CharacterSetUp>();
        if (bgSprites.Length == 0) return;
        currentBg = Random.Range(0, bgSprites.Length);
        ShowBg();
    }

    public void NextBg()
    {
        if (bgSprites.Length == 0) return;
        currentBg = (currentBg + 1) % bgSprites.Length;
        ShowBg();
    }

    private void ShowBg()
    {
        if (bgImageHolder != null) bgImageHolder.Sprite = bgSprites[currentBg];
    }

    public void FireSparkles()
    {
        if (particleSystemHolder == null) return;
        // The sparkles wait switched off until the first burst.
        particleSystemHolder.SceneObject.SetActive(true);
        particleSystemHolder.Stop();
        if (particleMaterials.Length > 0) particleSystemHolder.Sprite = particleMaterials[Random.Range(0, particleMaterials.Length)];
        particleSystemHolder.Play();
    }

    public void StopSparkles() => particleSystemHolder?.Stop(true, clear: true);

    /// <summary>Unstyles the pony; its hair sparkles as it changes, so the child sees the reset even on an unstyled pony.</summary>
    public void ResetPony()
    {
        if (characterSetUpReference is not { } pony) return;
        pony.ResetCharacter();
        foreach (var hair in pony.HairParts)
            if (hair?.GetComponent<Animator>() is { } a && a.HasState(CharacterSetUp.ChangeItemState)) a.Play(CharacterSetUp.ChangeItemState, 0, 0f);
    }
}
