using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Utilities;

/// <summary>A scene's pictures by their names, which must differ.</summary>
public sealed class SpritesAtlasCoordinator(params IEnumerable<Picture> resourceSprites) : Component
{
    private readonly Dictionary<string, Picture> allSprites = resourceSprites.ToDictionary(picture => picture.Name);

    public Picture? GetSpriteWithName(string spriteName) => allSprites.GetValueOrDefault(spriteName);
}
