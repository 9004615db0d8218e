using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.App.Localization;

/// <summary>Sets the language at every start: Italian on an Italian system, English on any other.</summary>
public sealed class LanguageConfigurator : Component
{
    public enum ForcedLanguage
    {
        None = 0,
        English = 1,
        Italian = 2,
    }

    public ForcedLanguage forcedLanguage { get; init; }

    protected override void OnCreate()
    {
        string system = World.SystemLanguage == "Italian" ? "Italian" : "English";
        Log.Info($"system = {system}");
        Localization.language = forcedLanguage == ForcedLanguage.None ? system : forcedLanguage.ToString();
    }
}
