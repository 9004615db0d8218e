using Orbek.Engine.Worlds;

namespace Orbek.Engine.Objects;

/// <summary>
/// A node of the screen: a named rectangle that carries components and children. A tree is built apart from the
/// world and comes to life when it is added to an object that is in it.
/// </summary>
public sealed partial class ScreenObject(string name = "")
{
    private readonly List<ScreenObject> children = [];
    private readonly List<Component> components = [];

    // From the start of its teardown on, whereas IsDestroyed waits for the end.
    private bool isLeaving;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    /// <summary>Null until the object has entered a world.</summary>
    public World? World { get; private set; }

    public ScreenObject? Parent { get; private set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<ScreenObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Siblings lie in the order of their layers, and within a layer in the order they were added.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Parent?.Add(this);
        }
    }

    /// <summary>An inactive object, with all below it, neither runs nor shows, and takes no room in a stack.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In the world, and active together with all objects above it.</summary>
    public bool IsActiveInWorld { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called on it or above it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Puts a new child, or one from another parent, in front of the others of its layer.</summary>
    public void Add(ScreenObject child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;

        int place = children.Count;
        while (place > 0 && children[place - 1].Layer > child.Layer)
            place--;

        children.Insert(place, child);
        if (World is not null && child.World is null)
            child.Enter(World);

        child.RefreshActivity();

        // A late answer may still furnish a screen that has gone; nothing else would ever tear that down.
        if (isLeaving)
            child.Destroy();
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (World is not null)
        {
            component.Create();
            component.RefreshRunning();
            if (isLeaving)
                component.Destroy();
        }

        return component;
    }

    /// <summary>Moves the object to that place among its siblings; 0 is the back, and the first of a stack.</summary>
    public void MoveToIndex(int index)
    {
        if (Parent?.children is not { } siblings)
            return;

        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>The object's first component of that kind.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The object's first component of that kind, which it must have.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>
    /// The components of that kind on this object and all below it, inactive ones included, depth first.
    /// </summary>
    public IEnumerable<T> AllBelow<T>() => Subtree().SelectMany(o => o.components.OfType<T>());

    /// <summary>This object and all below it, depth first.</summary>
    public List<ScreenObject> Subtree()
    {
        List<ScreenObject> found = [];
        Collect(this);
        return found;

        void Collect(ScreenObject o)
        {
            found.Add(o);
            o.children.ForEach(Collect);
        }
    }

    /// <summary>Removes the object with all below it at the end of the frame; until then it works as before.</summary>
    public void Destroy()
    {
        if (World is null)
            Teardown();
        else
            World.Loop.QueueDestruction(Teardown);
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static ScreenObject RootOf(World world) => new("Canvas") { World = world, IsActiveInWorld = true };

    internal void Detach(Component component) => components.Remove(component);

    private void Enter(World world)
    {
        List<ScreenObject> entering = Subtree();
        foreach (ScreenObject o in entering)
        {
            o.World = world;
            o.IsActiveInWorld = o.Active && o.Parent!.IsActiveInWorld;
        }

        Component[] created = [.. entering.SelectMany(o => o.components)];
        foreach (Component component in created)
            component.Create();

        foreach (Component component in created)
            component.RefreshRunning();
    }

    // Hooks may add and remove objects while this runs, hence the indexed loops.
    private void RefreshActivity()
    {
        bool isActive = Active && !IsDestroyed && Parent is { IsActiveInWorld: true };
        if (isActive == IsActiveInWorld)
            return;

        IsActiveInWorld = isActive;
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActivity();

        for (int i = 0; i < components.Count; i++)
            components[i].RefreshRunning();
    }

    private void Teardown()
    {
        Subtree().ForEach(static o => o.isLeaving = true);
        foreach (Component component in AllBelow<Component>().ToArray())
            component.Teardown();

        foreach (ScreenObject o in Subtree())
            (o.IsDestroyed, o.IsActiveInWorld) = (true, false);

        Parent?.children.Remove(this);
        Parent = null;
    }
}
