/*
 * Classifies log entries; LogSinks.Format leaves out the stack trace for Log.
 */
namespace Xiake.Game.Platform;

public enum LogKind { Log, Error, Exception }
