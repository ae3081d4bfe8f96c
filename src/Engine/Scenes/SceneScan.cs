using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Velora.Engine;

/// <summary>
/// Finds the scenes that an assembly names with <see cref="SceneAttribute"/>. The names are read from the assembly's file without
/// loading a type: a game's assembly holds thousands of them, and loading them all to look for a few dozen took longer than the
/// window takes to open, so that the first scene waited for it. A scene's type is loaded when the scene is first made.
/// </summary>
internal static class SceneScan
{
    private const ushort Prolog = 1;

    public static (string Name, Func<Scene> Create)[] Of(Assembly assembly)
    {
        if (assembly.IsDynamic || assembly.Location is "")
        {
            return ByReflection(assembly);
        }

        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        return [.. metadata.CustomAttributes
            .Select(metadata.GetCustomAttribute)
            .Where(attribute => attribute.Parent.Kind == HandleKind.TypeDefinition && IsSceneAttribute(metadata, attribute.Constructor))
            .Select(attribute => (NameIn(metadata, attribute.Value), Maker(assembly, FullName(metadata, (TypeDefinitionHandle)attribute.Parent))))];
    }

    /// <summary>For an assembly that has no file of its own.</summary>
    private static (string Name, Func<Scene> Create)[] ByReflection(Assembly assembly) => [.. assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Scene)))
        .SelectMany(type => type.GetCustomAttributes<SceneAttribute>().Select(scene => (scene.Name, Maker(type))))];

    private static Func<Scene> Maker(Assembly assembly, string typeName) =>
        () => (Scene)Activator.CreateInstance(assembly.GetType(typeName, throwOnError: true)!)!;

    private static Func<Scene> Maker(Type type) => () => (Scene)Activator.CreateInstance(type)!;

    private static bool IsSceneAttribute(MetadataReader metadata, EntityHandle constructor)
    {
        var owner = constructor.Kind switch
        {
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            _ => default(EntityHandle),
        };
        switch (owner.Kind)
        {
            case HandleKind.TypeReference:
                var reference = metadata.GetTypeReference((TypeReferenceHandle)owner);
                return IsNamedSceneAttribute(metadata, reference.Namespace, reference.Name);
            case HandleKind.TypeDefinition:
                var definition = metadata.GetTypeDefinition((TypeDefinitionHandle)owner);
                return IsNamedSceneAttribute(metadata, definition.Namespace, definition.Name);
            default:
                return false;
        }
    }

    private static bool IsNamedSceneAttribute(MetadataReader metadata, StringHandle space, StringHandle name) =>
        metadata.StringComparer.Equals(name, nameof(SceneAttribute)) && metadata.StringComparer.Equals(space, typeof(SceneAttribute).Namespace!);

    /// <summary>The attribute's one argument, the scene's name, as the compiler wrote it: a prolog, then the string.</summary>
    private static string NameIn(MetadataReader metadata, BlobHandle value)
    {
        var blob = metadata.GetBlobReader(value);
        if (blob.ReadUInt16() != Prolog)
        {
            throw new BadImageFormatException("A scene's attribute has no prolog.");
        }

        return blob.ReadSerializedString() ?? throw new BadImageFormatException("A scene's attribute names no scene.");
    }

    /// <summary>The name by which the assembly finds the type: its namespace, and the types that it is nested in joined by '+'.</summary>
    private static string FullName(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil)
        {
            return $"{FullName(metadata, outer)}+{name}";
        }

        var space = metadata.GetString(type.Namespace);
        return space.Length > 0 ? $"{space}.{name}" : name;
    }
}
