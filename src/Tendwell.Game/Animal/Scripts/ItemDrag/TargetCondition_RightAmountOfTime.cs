using System.Globalization;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// Judges each visit by its contact time: good strictly between <see cref="minTime"/> and <see cref="maxTime"/>,
/// over-done from <see cref="maxTime"/> on. The verdict is given when the item leaves; every visit starts afresh.
/// </summary>
public class TargetCondition_RightAmountOfTime : TargetConditionBase
{
    public float minTime;
    public float maxTime;
    public EventList event_BecameGoodDone = new();
    public EventList event_BecameOverDone = new();
    public EventList event_TargetFail = new();
    public float timer;
    public ETargetDoneGood tgd;
    public bool goodDoneFlag;
    public bool overDoneFlag;

    protected override void OnStart()
    {
        timer = 0f;
        tgd = ETargetDoneGood.UnderDone;
        RequireRepeatedContact();
    }

    public override void TargetCondition()
    {
        timer += TimeStep;
        var t = timer.ToString(CultureInfo.InvariantCulture);
        Log.Info("Right Amount timer: " + t);
        if (timer < maxTime)
        {
            if (timer <= minTime || goodDoneFlag) return;
            Log.Info("GoodDoned " + t);
            goodDoneFlag = true;
            tgd = ETargetDoneGood.DoneGood;
            event_BecameGoodDone.Invoke();
        }
        else if (!overDoneFlag)
        {
            Log.Info("OverDoned " + t);
            overDoneFlag = true;
            tgd = ETargetDoneGood.OverDone;
            event_BecameOverDone.Invoke();
        }
    }

    public override void TargetEffects_Start() => Log.Info("TargetEffects_Start");

    public override void TargetEffects_Stop()
    {
        switch (tgd)
        {
            case ETargetDoneGood.OverDone: event_TargetFail.Invoke(); break;
            case ETargetDoneGood.DoneGood: event_TargetDone.Invoke(); break;
        }
        goodDoneFlag = false;
        overDoneFlag = false;
        timer = 0f;
        tgd = ETargetDoneGood.UnderDone;
    }
}
