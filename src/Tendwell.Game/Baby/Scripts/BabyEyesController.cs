using Tendwell.Game.MiniGames;

namespace Baby;

/// <summary>On the baby's head: its eyeballs look toward the finger while it touches, and settle back after.</summary>
public sealed class BabyEyesController : FingerFollowingEyes;
