using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace GroceryStore.Tests.Contract;

/// <summary>The names and the literal texts compiled into a set of assemblies, as the frozen-names list speaks of them.</summary>
public sealed class CompiledNames
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    private readonly HashSet<string> _texts = new(StringComparer.Ordinal);

    public CompiledNames(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes()) AddType(type);
            AddTexts(assembly);
        }
    }

    /// <summary>A type, a member, a parameter, or <c>Type.Member</c>.</summary>
    public bool HasName(string name) => _names.Contains(name);

    /// <summary>A string the code uses as it stands.</summary>
    public bool HasText(string text) => _texts.Contains(text);

    private void AddType(Type type)
    {
        var typeName = type.Name.Split('`')[0];
        _names.Add(typeName);
        foreach (var member in type.GetMembers(Declared))
        {
            _names.Add(member.Name);
            _names.Add(typeName + "." + member.Name);
            if (member is MethodBase method)
                foreach (var parameter in method.GetParameters())
                    if (parameter.Name is { } parameterName) _names.Add(parameterName);
        }
    }

    // Literal strings live in the assembly's user-string heap, whatever method or constant uses them.
    private void AddTexts(Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var metadata = pe.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            _texts.Add(metadata.GetUserString(handle));
    }
}
