using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// A mosquito: enters from a side of its flight area (the corners "TL" and "BR" under its grandparent), flies
/// between random points inside it, buzzes while one of the few buzz slots is free, and when swatted shows its
/// squashed picture, reports the hit and goes. A game's class keeps the count of buzzing mosquitoes, its sound
/// switch, where the hit is reported and where a tap on the mosquito goes.
/// </summary>
public abstract class FlyingMosquito : Component, IPointerClickReceiver
{
    public const float SampleRate = 44100f;
    public static readonly Vector3 Parked = new(2000, 2000, 2000);

    public float speed = 0.5f;
    public Transform? LimitTopLeft, LimitBottomRight;
    public Vector3 TargetPos, PrevTargetPos;
    public float timePom;
    public bool bMove;
    public bool bUnisten;
    public AudioSource? mosquitoSound;
    public bool bSoundActive;
    public int maxActiveSounds = 4;

    /// <summary>The buzzing mosquitoes of the game, kept in the game's class.</summary>
    protected abstract int BuzzingCount { get; set; }

    /// <summary>The game's sound switch is on.</summary>
    protected abstract bool SoundOn { get; }

    /// <summary>A mosquito without a slot tries again at every leg.</summary>
    protected virtual bool RetriesBuzz => false;

    /// <summary>Where the hit is reported.</summary>
    protected abstract void ReportHit();

    /// <summary>A tap on the mosquito is a tap on the swatter's area under it.</summary>
    public abstract void OnPointerClick(PointerEvent e);

    protected override void OnCreated() => bMove = false;

    /// <summary>The wait between a mosquito's start and its entry from a side.</summary>
    public const float EntryDelay = 0.2f;

    // Its entry is due on the first frame after its start frame with the delay passed, as a wait in a sequence
    // resumes; it is kept in fields, so a mosquito sent in from a scene's parked ones allocates nothing.
    private bool _entering;
    private float _entryAt;
    private int _startFrame;

    protected override void OnStart()
    {
        mosquitoSound = GetComponent<AudioSource>();
        TryBuzz();
        Transform.Position = Parked;
        var area = SceneObject.Parent?.Parent;
        LimitTopLeft = area?.Find("TL")?.Transform;
        LimitBottomRight = area?.Find("BR")?.Transform;
        _entering = true;
        _entryAt = Time.Time + EntryDelay;
        _startFrame = Time.FrameCount;
    }

    private void Enter()
    {
        _entering = false;
        if (LimitTopLeft is not { } tl || LimitBottomRight is not { } br)
        {
            Log.Warn($"{SceneObject.Path}: no flight area corners TL and BR above it; the mosquito stays parked");
            return;
        }
        var r = Random.Range(2f, 3f);
        var x = Random.Range(0f, 2f) > 1f ? tl.Position.X - r : br.Position.X + r;
        Transform.Position = new Vector3(x, Random.Range(br.Position.Y, tl.Position.Y), 0f);
        // Its first target is picked after this frame's steps, as every next one is.
        _pickAtLateFrame = true;
        bMove = true;
    }

    private void TryBuzz()
    {
        if (bSoundActive || !SoundOn || BuzzingCount >= maxActiveSounds || mosquitoSound == null) return;
        BuzzingCount++;
        bSoundActive = true;
        mosquitoSound.PlayDelayed(Random.Range(0, 50000) / SampleRate);
        mosquitoSound.Pitch = Random.Range(0.95f, 1.5f);
    }

    public IEnumerator SetTargetPos()
    {
        yield return Wait.EndOfFrame();
        PickTarget();
    }

    private bool _pickAtLateFrame;

    private void PickTarget()
    {
        if (LimitTopLeft is not { } tl || LimitBottomRight is not { } br) return;
        PrevTargetPos = Transform.Position;
        TargetPos = new Vector3(Random.Range(br.Position.X, tl.Position.X), Random.Range(br.Position.Y, tl.Position.Y), 0f);
        if (RetriesBuzz) TryBuzz();
    }

    protected override void OnFrame()
    {
        if (_entering && Time.FrameCount > _startFrame && Time.Time >= _entryAt - 1e-6f)
        {
            Enter();
            // Its sequence entered it after the frame steps, so its flight starts next frame.
            return;
        }
        if (!bMove) return;
        timePom += Time.DeltaTime * speed;
        Transform.Position = PrevTargetPos + (TargetPos - PrevTargetPos) * Math.Clamp(timePom, 0f, 1f);
        if (timePom <= 1f) return;
        speed = Random.Range(0.1f, 0.3f);
        timePom = 0f;
        // The next leg is picked after this frame's steps, as SetTargetPos does, without a sequence (and its
        // allocation) for every leg.
        _pickAtLateFrame = true;
    }

    protected override void OnLateFrame()
    {
        if (!_pickAtLateFrame) return;
        _pickAtLateFrame = false;
        PickTarget();
    }

    // A leg ended on a frame the mosquito was switched off in keeps its target, and one not yet in stays out, as
    // their sequences would have ended.
    protected override void OnSwitchedOff() => (_pickAtLateFrame, _entering) = (false, false);

    public void Smack()
    {
        if (bUnisten) return;
        bUnisten = true;
        if (SceneObject.Children.Count > 1)
        {
            SceneObject.Children[0].SetActive(false);
            SceneObject.Children[1].SetActive(true);
        }
        ReportHit();
        ReleaseBuzz();
        Destroy(SceneObject, 1f);
    }

    /// <summary>A mosquito that goes in any way (hit, its scene left) gives its buzz slot back.</summary>
    protected override void OnDestroyed() => ReleaseBuzz();

    private void ReleaseBuzz()
    {
        if (!bSoundActive) return;
        bSoundActive = false;
        mosquitoSound?.Stop();
        BuzzingCount = Math.Max(0, BuzzingCount - 1);
    }
}
