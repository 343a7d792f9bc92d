/*
 * Keeps one coin balance in three places at once: the field, the optional text and the stored
 * preference. The setter of Coins updates all three, and OnCreated sends the stored value through
 * it at start-up.
 */
using System.Globalization;
using Tendwell.Engine;
using Tendwell.Game;

namespace Corvello;

/// <summary>The player's coin balance, saved under "PLAYER_COINS" and shown on a text.</summary>
public sealed class PlayerData : Component
{
    public const string COINS = "PLAYER_COINS";

    public Text? coinText;
    private int _coins;
    private static PlayerData? _instance;

    public static PlayerData? Instance
    {
        get
        {
            // The cached object is reused only while it, its scene object and its scene are alive
            // and it belongs to the current engine; otherwise a new search runs, which may give
            // null.
            if (_instance is { IsAlive: true, SceneObject: { IsAlive: true, Scene.IsLive: true } o } && GameRuntime.HasEngine && o.Engine == GameRuntime.Engine)
                return _instance;
            _instance = GameRuntime.HasEngine ? GameRuntime.Engine.FindComponent<PlayerData>() : null;
            return _instance;
        }
    }

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = Math.Max(0, value);
            if (coinText != null) coinText.Content = _coins.ToString(CultureInfo.InvariantCulture);
            Prefs.SetInt(COINS, _coins);
            Prefs.Save();
        }
    }

    /// <summary>
    /// With nothing stored, the balance starts at 1000 and the setter saves that at once.
    /// </summary>
    protected override void OnCreated() => Coins = Prefs.GetInt(COINS, 1000);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
