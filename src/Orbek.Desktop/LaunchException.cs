namespace Orbek.Desktop;

/// <summary>The app cannot start as it was asked to; the message is one line for the rider.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
