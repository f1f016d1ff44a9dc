using System.Reflection;
using Rallimor.Platform;

namespace Rallimor.Tests.Layering;

/// <summary>
/// The walls between projects and between the game's folders, checked on the built assemblies: every type, member
/// signature and IL reference of one side that names a type of a side it may not use is a fault.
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

    /// <summary>What a behaviour folder (the match and what plays in it, and the screens around it) may use: the
    /// other behaviour folders and `shared/`.</summary>
    private static readonly string[] Behaviour =
        ["match", "ball", "combatants", "attacks", "hazards", "items", "ui", "frontend", "presentation", "shared"];

    /// <summary>Which folders of the game each folder may use, besides itself.</summary>
    private static readonly Dictionary<string, string[]> FolderMayUse = new()
    {
        ["shared"] = [],
        ["match"] = Behaviour,
        ["ball"] = Behaviour,
        ["combatants"] = Behaviour,
        ["attacks"] = Behaviour,
        ["hazards"] = Behaviour,
        ["items"] = Behaviour,
        ["ui"] = Behaviour,
        ["frontend"] = Behaviour,
        ["presentation"] = Behaviour,
        ["scenes"] = Behaviour,
        ["hosting"] = [.. Behaviour, "scenes"],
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
    public void EachGameFolderUsesOnlyTheFoldersItsRuleAllows()
    {
        var folders = new SourceFolders(Game);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>();
        foreach (var type in Game.GetTypes())
        {
            if (folders.Of(type) is not { } folder) continue;
            seen.Add(folder);
            if (!FolderMayUse.TryGetValue(folder, out var allowed))
            {
                faults.Add($"{folder}/ has no rule");
                continue;
            }
            foreach (var (used, where) in TypeUses.Of(type))
            {
                if (used.Assembly != Game || folders.Of(used) is not { } usedFolder) continue;
                if (usedFolder != folder && !allowed.Contains(usedFolder))
                    faults.Add($"{folder}/{Outermost(type).Name} uses {usedFolder}/{Outermost(used).Name} in {where}");
            }
        }
        Assert.True(seen.SetEquals(FolderMayUse.Keys), $"folders found: {string.Join(", ", seen.Order())}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }
}
