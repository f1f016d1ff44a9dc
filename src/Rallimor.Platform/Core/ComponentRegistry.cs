namespace Rallimor.Platform;

/// <summary>The components of one scene that a frame's passes work on. Trails, cameras and interface elements are
/// kept in creation order, live or not; removed ones leave these lists only at <see cref="Compact"/>, so passes
/// over them may run while objects are removed. The live lists hold only what takes part now: behaviours with
/// an Update, colliders, animators, particle effects, and the sprites whose object has a behaviour that listens
/// for leaving the view.</summary>
internal sealed class ComponentRegistry
{
    public readonly List<TrailRenderer> Trails = new();
    public readonly List<Camera> Cameras = new();
    /// <summary>Buttons and toggles, the elements that take the pointer.</summary>
    public readonly List<UIElement> Interactive = new();

    public readonly LiveList<Behaviour> LiveUpdates = new();
    public readonly LiveList<Collider2D> LiveColliders = new();
    public readonly LiveList<Animator> LiveAnimators = new();
    public readonly LiveList<ParticleEffect> LiveParticles = new();
    public readonly LiveList<SpriteRenderer> WatchedSprites = new();

    public void Add(Component component)
    {
        switch (component)
        {
            case TrailRenderer t: Trails.Add(t); break;
            case Camera c: Cameras.Add(c); break;
            case UIButton or UIToggle: Interactive.Add((UIElement)component); break;
        }
    }

    /// <summary>Keeps the live lists up to date; called as a component becomes live or stops being live.</summary>
    public void LiveChanged(Component component, bool live)
    {
        switch (component)
        {
            case Behaviour b:
                if (b.Updates) Toggle(LiveUpdates, b, live);
                if (b.WatchesView) WatchSpritesOf(b.Owner);
                break;
            case Collider2D c: Toggle(LiveColliders, c, live); break;
            case Animator a: Toggle(LiveAnimators, a, live); break;
            case ParticleEffect p: Toggle(LiveParticles, p, live); break;
            case SpriteRenderer s: Toggle(WatchedSprites, s, live && HasViewWatcher(s.Owner)); break;
        }
    }

    public void Compact()
    {
        Trails.RemoveAll(static c => c.IsRemoved);
        Cameras.RemoveAll(static c => c.IsRemoved);
        Interactive.RemoveAll(static c => c.IsRemoved);
    }

    private static void Toggle<T>(LiveList<T> list, T component, bool live) where T : Component
    {
        if (live) list.Add(component);
        else list.Remove(component);
    }

    /// <summary>A listening behaviour whose activation changed: its object's live sprites are watched from now
    /// on (a sprite stays watched while any behaviour of its object listens, live or not).</summary>
    private void WatchSpritesOf(SceneObject owner)
    {
        var components = owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer { IsLive: true } s) WatchedSprites.Add(s);
    }

    private static bool HasViewWatcher(SceneObject owner)
    {
        var components = owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { WatchesView: true }) return true;
        return false;
    }
}
