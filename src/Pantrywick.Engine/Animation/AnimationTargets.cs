using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// Which components colour, sprite and material tracks drive: sprite renderers, UI graphics (colour),
/// UI images (sprite), every renderer's own material instance and a graphic's material. Other components
/// register here, so clips can animate them. The first component of an object that matches wins.
/// </summary>
public static class AnimationTargets
{
    private static readonly List<(Type Type, ColorAccessor Accessor)> Colors = new();
    private static readonly List<(Type Type, Action<Behaviour, Sprite?> Set)> Sprites = new();
    private static readonly List<(Type Type, Func<Behaviour, Material?> Get)> Materials = new();

    static AnimationTargets()
    {
        RegisterColor<SpriteRenderer>(r => r.Color, (r, c) => r.Color = c);
        RegisterSprite<SpriteRenderer>((r, s) => r.Sprite = s);
        RegisterMaterial<Renderer>(r => r.Material);
        RegisterColor<Graphic>(g => g.Color, (g, c) => g.Color = c);
        RegisterSprite<Image>((i, s) => i.Sprite = s);
        RegisterMaterial<Graphic>(g => g.Material);
    }

    public static void RegisterColor<T>(Func<T, Color> get, Action<T, Color> set) where T : Behaviour =>
        Replace(Colors, typeof(T), new ColorAccessor(b => get((T)b), (b, c) => set((T)b, c)));

    public static void RegisterSprite<T>(Action<T, Sprite?> set) where T : Behaviour =>
        Replace(Sprites, typeof(T), (b, s) => set((T)b, s));

    /// <summary>The getter returns the component's own material instance (never a shared one), as tracks change it.</summary>
    public static void RegisterMaterial<T>(Func<T, Material?> get) where T : Behaviour =>
        Replace(Materials, typeof(T), b => get((T)b));

    internal static Behaviour? FindColor(SceneObject obj, out ColorAccessor? accessor) => Find(Colors, obj, out accessor);

    internal static Behaviour? FindSprite(SceneObject obj, out Action<Behaviour, Sprite?>? set) => Find(Sprites, obj, out set);

    internal static Behaviour? FindMaterial(SceneObject obj, out Func<Behaviour, Material?>? get) => Find(Materials, obj, out get);

    private static void Replace<T>(List<(Type Type, T Value)> list, Type type, T value)
    {
        lock (list)
        {
            var index = list.FindIndex(e => e.Type == type);
            if (index >= 0)
            {
                list[index] = (type, value);
            }
            else
            {
                list.Add((type, value));
            }
        }
    }

    private static Behaviour? Find<T>(List<(Type Type, T Value)> list, SceneObject obj, out T? value) where T : class
    {
        lock (list)
        {
            foreach (var component in obj.Components)
            {
                foreach (var entry in list)
                {
                    if (entry.Type.IsInstanceOfType(component))
                    {
                        value = entry.Value;
                        return component;
                    }
                }
            }
        }

        value = null;
        return null;
    }
}
