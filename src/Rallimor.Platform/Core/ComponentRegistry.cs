namespace Rallimor.Platform;

/// <summary>The components of one scene by kind, each list in creation order. Removed components leave the
/// lists only at <see cref="Compact"/>, so passes over them may run while objects are removed.</summary>
internal sealed class ComponentRegistry
{
    public readonly List<Behaviour> Behaviours = new();
    public readonly List<Collider2D> Colliders = new();
    public readonly List<Animator> Animators = new();
    public readonly List<TrailRenderer> Trails = new();
    public readonly List<ParticleEffect> Particles = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<SpriteRenderer> Sprites = new();
    /// <summary>Buttons and toggles, the elements that take the pointer.</summary>
    public readonly List<UIElement> Interactive = new();

    public void Add(Component component)
    {
        switch (component)
        {
            case Behaviour b: Behaviours.Add(b); break;
            case Collider2D c: Colliders.Add(c); break;
            case Animator a: Animators.Add(a); break;
            case TrailRenderer t: Trails.Add(t); break;
            case ParticleEffect p: Particles.Add(p); break;
            case Camera c: Cameras.Add(c); break;
            case SpriteRenderer s: Sprites.Add(s); break;
            case UIButton or UIToggle: Interactive.Add((UIElement)component); break;
        }
    }

    public void Compact()
    {
        Behaviours.RemoveAll(static c => c.IsRemoved);
        Colliders.RemoveAll(static c => c.IsRemoved);
        Animators.RemoveAll(static c => c.IsRemoved);
        Trails.RemoveAll(static c => c.IsRemoved);
        Particles.RemoveAll(static c => c.IsRemoved);
        Cameras.RemoveAll(static c => c.IsRemoved);
        Sprites.RemoveAll(static c => c.IsRemoved);
        Interactive.RemoveAll(static c => c.IsRemoved);
    }
}
