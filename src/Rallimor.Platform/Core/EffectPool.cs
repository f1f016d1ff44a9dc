namespace Rallimor.Platform;

/// <summary>
/// Copies of effect templates kept for reuse. A copy made by <see cref="Scene.Spawn"/> is not removed when its
/// removal comes due: it is switched off, moved to the root and kept. The next spawn of the same template takes it
/// back reset to the template: name, tag, transform and active flag of every part, the components' enabled flags
/// and state (<see cref="ObjectCloner.Reset"/>), and new creation numbers, so that it takes its turn in the frame's
/// passes as a new copy would; switching it on runs Awake, OnEnable and then Start again. A part of a copy whose
/// removal comes due (a child burst that ends first) is only switched off, so that the copy keeps the template's
/// shape. Kept copies and parts do not exist for the game (<see cref="SceneObject.Exists"/> is false, so calls
/// through old handles do nothing) and lose their scheduled calls; removing a kept copy's parent removes it for good.
/// </summary>
internal sealed class EffectPool
{
    private readonly Dictionary<SceneObject, List<SceneObject>> _kept = new(ReferenceEqualityComparer.Instance);

    /// <summary>A kept copy of the template, reset to it and still switched off, or null when none is kept.</summary>
    public SceneObject? Take(Scene scene, SceneObject template, SceneObject? parent)
    {
        if (!_kept.TryGetValue(template, out var kept)) return null;
        while (kept.Count > 0)
        {
            var copy = kept[^1];
            kept.RemoveAt(kept.Count - 1);
            if (copy.Removed) continue;
            copy.SetParent(parent);
            ResetPart(scene.Engine, template, copy);
            scene.Engine.Cloner.Reset(template, copy);
            return copy;
        }
        return null;
    }

    /// <summary>Makes a copy of the template and keeps it at once, so that the first spawn takes it instead of
    /// copying in the middle of play; it is reset once, so that its first reuse needs nothing new either.</summary>
    public void Prewarm(Scene scene, SceneObject template)
    {
        var copy = scene.Engine.Cloner.Copy(scene, template, null);
        Mark(template, copy);
        scene.Engine.Cloner.Reset(template, copy);
        Keep(copy);
    }

    /// <summary>Marks a new copy, part by part, with the template parts it was made from.</summary>
    public static void Mark(SceneObject template, SceneObject copy)
    {
        copy.PoolTemplate = template;
        var templateChildren = template.ChildList;
        var children = copy.ChildList;
        for (int i = 0; i < children.Count && i < templateChildren.Count; i++) Mark(templateChildren[i], children[i]);
    }

    /// <summary>Keeps a spawned copy, or switches off a part of one, whose removal came due; false when the object
    /// is neither.</summary>
    public bool Keep(SceneObject copy)
    {
        if (copy.PoolTemplate is not { } template || template.Removed) return false;
        copy.RemoveAt = double.NaN;
        copy.SetActive(false);
        CancelCalls(copy);
        copy.Kept = true;
        if (copy.ParentNode?.PoolTemplate is { } parentTemplate && template.ParentNode == parentTemplate) return true;
        copy.SetParent(null);
        if (!_kept.TryGetValue(template, out var kept)) _kept[template] = kept = new List<SceneObject>();
        kept.Add(copy);
        return true;
    }

    /// <summary>Takes the template part's name, tag, local transform and components' enabled flags into the copy's
    /// part, with new creation numbers, and so on down the children, whose active flags follow the template's (a
    /// copy has the template's shape). The root stays switched off.</summary>
    private static void ResetPart(Engine engine, SceneObject template, SceneObject copy)
    {
        copy.Kept = false;
        copy.RemoveAt = double.NaN;
        copy.Name = template.Name;
        copy.Tag = template.Tag;
        copy.LocalPosition = template.LocalPosition;
        copy.LocalRotation = template.LocalRotation;
        copy.LocalScale = template.LocalScale;
        var from = template.ComponentList;
        var to = copy.ComponentList;
        for (int i = 0; i < to.Count && i < from.Count; i++)
        {
            to[i].Enabled = from[i].Enabled;
            to[i].Id = engine.NextComponentId();
        }
        var templateChildren = template.ChildList;
        var children = copy.ChildList;
        for (int i = 0; i < children.Count && i < templateChildren.Count; i++)
        {
            ResetPart(engine, templateChildren[i], children[i]);
            children[i].SetActive(templateChildren[i].ActiveSelf);
        }
    }

    private static void CancelCalls(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) b.CancelInvoke();
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) CancelCalls(children[i]);
    }
}
