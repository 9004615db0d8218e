namespace Orbek.Engine.Objects;

// Calls by name reach every component that has such a method, switched off or not, on active objects only.
// The method takes the argument or nothing. A handler's failure is logged and the call goes on.
public sealed partial class ScreenObject
{
    /// <summary>Calls the method of that name on this object's components.</summary>
    public void Call(string method, object? argument = null)
    {
        if (!IsActiveInWorld)
            return;

        for (int i = 0; i < components.Count; i++)
        {
            try
            {
                NamedMethods.CallHandler(components[i], method, argument);
            }
            catch (Exception failure)
            {
                World!.Log.Exception(failure);
            }
        }
    }

    /// <summary>Calls it on this object and on every object above it.</summary>
    public void CallUpwards(string method, object? argument = null)
    {
        for (ScreenObject? o = this; o is not null; o = o.Parent)
            o.Call(method, argument);
    }

    /// <summary>Calls it on this object and on every object below it.</summary>
    public void CallDownwards(string method, object? argument = null)
    {
        foreach (ScreenObject o in Subtree())
            o.Call(method, argument);
    }
}
