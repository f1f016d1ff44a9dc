using System.Reflection;
using Rallimor.Drivers;
using Rallimor.Match;
using Rallimor.Platform;

namespace Rallimor.Tests.Layering;

/// <summary>
/// The walls between projects and between the game's folders (each folder is a namespace), checked on the built
/// assemblies: every type, member signature and IL reference of one side that names a type of a side it may not
/// use is a fault.
/// </summary>
public class LayeringTests
{
    /// <summary>Which of our projects each project may use.</summary>
    private static readonly Dictionary<string, string[]> ProjectMayUse = new()
    {
        ["Rallimor.Platform"] = [],
        ["Rallimor"] = ["Rallimor.Platform"],
        ["Rallimor.Drivers"] = ["Rallimor", "Rallimor.Platform"],
        ["Rallimor.Desktop"] = ["Rallimor", "Rallimor.Platform"],
    };

    /// <summary>What a behaviour namespace (the match and what plays in it, and the screens around it) may use: the
    /// other behaviour namespaces and Shared.</summary>
    private static readonly string[] Behaviour =
        ["Match", "BallFlight", "Combatants", "Attacks", "Hazards", "Items", "UI", "Frontend", "Presentation", "Shared"];

    /// <summary>Which namespaces of the game (Rallimor.X, one per folder of src/Rallimor) each may use, besides
    /// itself.</summary>
    private static readonly Dictionary<string, string[]> GameMayUse = new()
    {
        ["Shared"] = [],
        ["Match"] = Behaviour,
        ["BallFlight"] = Behaviour,
        ["Combatants"] = Behaviour,
        ["Attacks"] = Behaviour,
        ["Hazards"] = Behaviour,
        ["Items"] = Behaviour,
        ["UI"] = Behaviour,
        ["Frontend"] = Behaviour,
        ["Presentation"] = Behaviour,
        ["Scenes"] = Behaviour,
        ["Hosting"] = [.. Behaviour, "Scenes"],
    };

    private static readonly Assembly Game = typeof(GameManager).Assembly;

    private static readonly Assembly[] Projects =
        [typeof(Engine).Assembly, Game, typeof(StormRun).Assembly, typeof(Rallimor.Desktop.Hosting.DesktopGame).Assembly];

    [Fact]
    public void EachProjectUsesOnlyTheProjectsItsRuleAllows()
    {
        var faults = new List<string>();
        foreach (var project in Projects)
        {
            var name = project.GetName().Name!;
            Assert.True(ProjectMayUse.ContainsKey(name), $"{name} has no rule.");
            foreach (var used in project.GetReferencedAssemblies().Select(reference => reference.Name!))
                if (ProjectMayUse.ContainsKey(used) && !ProjectMayUse[name].Contains(used))
                    faults.Add($"{name} uses {used}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EachGameNamespaceUsesOnlyTheNamespacesItsRuleAllows()
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>();
        foreach (var type in Game.GetTypes())
        {
            if (Area(type) is not { } area) continue;
            seen.Add(area);
            if (!GameMayUse.TryGetValue(area, out var allowed))
            {
                faults.Add($"{Outermost(type).FullName} is in a namespace with no rule");
                continue;
            }
            foreach (var (used, where) in TypeUses.Of(type))
            {
                if (used.Assembly != Game || Area(used) is not { } usedArea) continue;
                if (usedArea != area && !allowed.Contains(usedArea))
                    faults.Add($"{area}.{Outermost(type).Name} uses {usedArea}.{Outermost(used).Name} in {where}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(GameMayUse.Keys.All(seen.Contains), $"rules for namespaces with no type: {string.Join(", ", GameMayUse.Keys.Except(seen))}");
    }

    /// <summary>The game namespace a type is in, without "Rallimor."; a type in the bare Rallimor namespace (one
    /// left outside every folder's namespace) is "". Null for what the compiler makes outside any namespace.</summary>
    private static string? Area(Type type)
        => Outermost(type).Namespace switch
        {
            null => null,
            "Rallimor" => "",
            var space when space.StartsWith("Rallimor.", StringComparison.Ordinal) => space["Rallimor.".Length..],
            var space => space,
        };

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }
}
