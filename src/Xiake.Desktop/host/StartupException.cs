namespace Xiake.Desktop.Host;

// A reason the game cannot start that the player can act on; shown as a message, not a trace.
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
