namespace TolvaneSDK;

/// <summary>The services root: kept across scene loads, first instance wins; it starts the analytics start-up.</summary>
public sealed class TolvaneSDK : SingletonPersistComponent<TolvaneSDK>
{
    public StatManager? statManager;
    public AdsManager? adsManager;

    protected override void OnStart()
    {
        if (!IsRegisteredInstance) return;
        if (statManager == null) { Log.Info("TolvaneSDK: no analytics manager set; nothing started"); return; }
        statManager.MyStart();
    }
}
