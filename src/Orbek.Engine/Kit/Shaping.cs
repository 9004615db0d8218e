using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;

namespace Orbek.Engine.Kit;

/// <summary>Names, sizes, places and equips a screen object inside the expression that builds its scene.</summary>
public static class Shaping
{
    extension(ScreenObject o)
    {
        public ScreenObject Named(string name) => o.Do(() => o.Name = name);

        public ScreenObject Tagged(string tag) => o.Do(() => o.Tag = tag);

        public ScreenObject OnLayer(int layer) => o.Do(() => o.Layer = layer);

        public ScreenObject Wide(Length width) => o.Do(() => o.Width = width);

        public ScreenObject Tall(Length height) => o.Do(() => o.Height = height);

        public ScreenObject Sized(Length width, Length height) => o.Wide(width).Tall(height);

        /// <summary>
        /// Puts that point of the object on the same point of its room, moved by x to the right and y up.
        /// </summary>
        public ScreenObject At(Vector2 anchor, float x = 0, float y = 0) =>
            o.Do(() => (o.Anchor, o.Pivot, o.Position) = (anchor, anchor, new Vector2(x, y)));

        /// <summary>Moves the object from where it would be, by x to the right and y up.</summary>
        public ScreenObject Moved(float x, float y) => o.Do(() => o.Position = new Vector2(x, y));

        public ScreenObject Pivoted(Vector2 pivot) => o.Do(() => o.Pivot = pivot);

        public ScreenObject Scaled(float scale) => o.Do(() => o.Scale = new Vector2(scale));

        public ScreenObject Turned(float degrees) => o.Do(() => o.Rotation = degrees);

        /// <summary>Keeps room free around the object.</summary>
        public ScreenObject Inset(Insets margin) => o.Do(() => o.Margin = margin);

        /// <summary>Keeps room free at both sides, and above and below.</summary>
        public ScreenObject Inset(float x, float y) => o.Inset(new Insets(x, y, x, y));

        /// <summary>Keeps room free inside a row or column.</summary>
        public ScreenObject Padded(Insets padding) => o.Do(() => o.Get<Stack>().Padding = padding);

        /// <summary>Sets the gap of a row or column.</summary>
        public ScreenObject Spaced(float gap) => o.Do(() => o.Get<Stack>().Gap = gap);

        /// <summary>Gathers the children of a row or column at its start, middle or end.</summary>
        public ScreenObject Gathered(Align where) => o.Do(() => o.Get<Stack>().Alignment = (int)where / 2f);

        public ScreenObject Clipped() => o.Do(() => o.Clips = true);

        public ScreenObject Faded(float alpha) => o.Do(() => o.Alpha = alpha);

        public ScreenObject Inactive() => o.Do(() => o.Active = false);

        public ScreenObject Holding(params IEnumerable<ScreenObject> children)
        {
            foreach (ScreenObject child in children)
                o.Add(child);

            return o;
        }

        public ScreenObject With(Component component) => o.Do(() => o.Add(component));

        public ScreenObject Animated(params Motion[] motions) => o.With(new AnimationStateMachine(motions));

        /// <summary>Hands out the object itself.</summary>
        public ScreenObject As(out ScreenObject self) => self = o;

        /// <summary>Hands out the first component of that kind on the object or below it.</summary>
        public ScreenObject Out<T>(out T component)
        {
            component = o.AllBelow<T>().First();
            return o;
        }

        /// <summary>Changes the first component of that kind on the object or below it.</summary>
        public ScreenObject Change<T>(Action<T> change) => o.Do(() => change(o.AllBelow<T>().First()));

        private ScreenObject Do(Action change)
        {
            change();
            return o;
        }
    }
}
