namespace Tendwell.Engine;

/// <summary>Thrown by the log in strict mode so that a test sees an error line as a failure.</summary>
public sealed class LoggedErrorException(string message) : Exception(message);
