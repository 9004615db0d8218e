using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Table;

/// <summary>The component on the root of a row. The table sets that object's name, height and place.</summary>
public class UITableViewCell : Component
{
    /// <summary>Cells of one identifier stand in for each other; one with an empty identifier is not reused.</summary>
    public virtual string reuseIdentifier => GetType().Name;
}
