using Tendwell.Game.MiniGames;

namespace Animal;

/// <summary>On a pet's head: both eyeballs look toward the finger while it touches, and settle back for 2 s after.</summary>
public sealed class EyesFollowFinger : FingerFollowingEyes;
