using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Rallimor.Tests.Layering;

/// <summary>
/// The source folder each type of a built assembly was written in, read from the assembly's debug information:
/// the folder under <c>src/&lt;project&gt;/</c> of the files its methods are in, or of its declaration for a
/// type with no method body (an enum, an interface). Nested and compiler-made types belong to their outermost type.
/// </summary>
public sealed class SourceFolders
{
    private static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");
    private readonly Dictionary<int, string> _byToken = [];

    public SourceFolders(System.Reflection.Assembly assembly)
    {
        var project = assembly.GetName().Name!;
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        if (!pe.TryOpenAssociatedPortablePdb(assembly.Location, path => File.Exists(path) ? File.OpenRead(path) : null, out var provider, out _) || provider is null)
            throw new InvalidOperationException($"{assembly.Location} has no debug information to read its folders from.");
        using (provider)
        {
            var pdb = provider.GetMetadataReader();
            var metadata = pe.GetMetadataReader();
            string? FolderOf(DocumentHandle document)
            {
                var path = pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');
                var marker = $"/src/{project}/";
                var start = path.LastIndexOf(marker, StringComparison.Ordinal);
                if (start < 0) return null;
                var rest = path[(start + marker.Length)..];
                var slash = rest.IndexOf('/');
                return slash < 0 ? "" : rest[..slash];
            }
            void Note(TypeDefinitionHandle type, string? folder)
            {
                if (folder is null) return;
                while (metadata.GetTypeDefinition(type).GetDeclaringType() is { IsNil: false } outer) type = outer;
                _byToken.TryAdd(MetadataTokens.GetToken(type), folder);
            }

            foreach (var handle in metadata.MethodDefinitions)
            {
                var info = pdb.GetMethodDebugInformation(handle);
                var document = info.Document;
                if (document.IsNil)
                    foreach (var point in info.GetSequencePoints())
                    {
                        document = point.Document;
                        break;
                    }
                if (!document.IsNil) Note(metadata.GetMethodDefinition(handle).GetDeclaringType(), FolderOf(document));
            }
            foreach (var handle in pdb.CustomDebugInformation)
            {
                var entry = pdb.GetCustomDebugInformation(handle);
                if (entry.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(entry.Kind) != TypeDocuments) continue;
                var blob = pdb.GetBlobReader(entry.Value);
                if (blob.RemainingBytes > 0)
                    Note((TypeDefinitionHandle)entry.Parent, FolderOf(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())));
            }
        }
    }

    /// <summary>The folder <paramref name="type"/> was written in, "" for the project's own root; null for a type
    /// the compiler made on its own.</summary>
    public string? Of(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        if (type.IsConstructedGenericType) type = type.GetGenericTypeDefinition();
        return _byToken.TryGetValue(type.MetadataToken, out var folder) ? folder : null;
    }
}
