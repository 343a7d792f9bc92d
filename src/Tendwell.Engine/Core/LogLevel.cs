/*
 * Grades each LogEntry by severity; a default entry reads as Info.
 */
namespace Tendwell.Engine;

public enum LogLevel { Info, Warning, Error }
