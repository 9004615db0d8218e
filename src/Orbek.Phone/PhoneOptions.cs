using Orbek.Phone.Permissions;

namespace Orbek.Phone;

/// <summary>How the phone, and the bike it is paired with, behave in one run.</summary>
public sealed record PhoneOptions
{
    /// <summary>A GPX recording that takes the place of the virtual bike's own riding.</summary>
    public string? RideFile { get; init; }

    /// <summary>The bike refuses every connection.</summary>
    public bool NoBike { get; init; }

    /// <summary>Asked for each permission of each request, by its name.</summary>
    public Func<string, PermissionAnswer> AnswerPermission { get; init; } = _ => PermissionAnswer.Granted;

    /// <summary>Whether the system's programs may be started, for documents, mail, settings and speech.</summary>
    public bool StartsPrograms { get; init; }
}
