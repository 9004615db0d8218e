using Orbek.Engine.Objects;

namespace Orbek.Engine.Worlds;

/// <summary>A named set of root objects that enter the world together, beside whatever is there already.</summary>
public sealed record Scene(string Name, params Func<ScreenObject>[] Roots);

/// <summary>A named recipe for a screen object, of which any number of copies can be made.</summary>
public sealed record Template(string Name, Func<ScreenObject> Build);

/// <summary>The scenes and templates that a world can load by name.</summary>
public sealed class Catalog(World world)
{
    private readonly Dictionary<string, Scene> scenes = [];
    private readonly Dictionary<string, Template> templates = [];
    private readonly Queue<string> loading = new();

    public void Add(params IEnumerable<Scene> added)
    {
        foreach (Scene scene in added)
            scenes[scene.Name] = scene;
    }

    public void Add(params IEnumerable<Template> added)
    {
        foreach (Template template in added)
            templates[template.Name] = template;
    }

    public Template? FindTemplate(string name) => templates.GetValueOrDefault(name);

    /// <summary>Builds the scene and puts its roots on the canvas at once.</summary>
    public void LoadScene(string name)
    {
        Scene scene = scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
        foreach (Func<ScreenObject> build in scene.Roots)
            world.Add(build());
    }

    /// <summary>Loads the scene in the next frame, after this frame's destructions.</summary>
    public void BeginLoadScene(string name) => loading.Enqueue(name);

    internal void FinishLoads()
    {
        for (int count = loading.Count; count > 0; count--)
            world.Log.Guard(loading.Dequeue(), LoadScene);
    }
}
