namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the shell's scenes: those no game registers.</summary>
public class ShellChecks : GameChecks<ShellChecks>;
