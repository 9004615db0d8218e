using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.UI.Utilities;

/// <summary>Finds long-lived objects by name, or makes them from the template of that name.</summary>
public static class SingletonUtility
{
    public const string TemplateFolder = "Prefabs/";

    /// <summary>The template of an object that carries nothing but a new <typeparamref name="T"/>.</summary>
    public static Template TemplateOf<T>(string templateName)
        where T : Component, new() => new(TemplateFolder + templateName, static () =>
    {
        var made = new ScreenObject();
        made.Add(new T());
        return made;
    });

    /// <returns>Null when the object has no such component, or there is neither an object nor a template.</returns>
    public static T? LoadSingleton<T>(string templateName)
        where T : Component =>
        World.Current.Find(templateName) is { } live ? live.Find<T>() : LoadSingletonFromTemplate<T>(templateName);

    /// <summary>The copy belongs to no scene, so it stays for the rest of the run.</summary>
    public static T? LoadSingletonFromTemplate<T>(string templateName)
        where T : Component
    {
        if (World.Current.Catalog.FindTemplate(TemplateFolder + templateName) is not { } template)
            return null;

        ScreenObject copy = template.Build();
        copy.Name = templateName;
        return World.Current.Add(copy).Find<T>();
    }
}
