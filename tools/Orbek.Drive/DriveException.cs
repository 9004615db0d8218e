namespace Orbek.Drive;

/// <summary>A command could not be carried out, or the app threw while it ran.</summary>
public sealed class DriveException(string message) : Exception(message);
