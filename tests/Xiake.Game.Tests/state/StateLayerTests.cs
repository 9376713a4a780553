using System.Reflection;
using Xiake.Game.State;

namespace Xiake.Game.Tests.State;

public class StateLayerTests
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // The state is plain data: widgets belong to the views, so it may hold only the runtime's
    // types and its own.
    [Fact]
    public void State_types_hold_only_the_runtimes_types_and_their_own()
    {
        var stateTypes = typeof(gloab).Assembly.GetTypes().Where(t => t.Namespace == typeof(gloab).Namespace).ToList();
        Assert.NotEmpty(stateTypes);
        var foreign = (
            from type in stateTypes
            from member in type.GetFields(Members).Select(f => (f.Name, f.FieldType))
                .Concat(type.GetProperties(Members).Select(p => (p.Name, p.PropertyType)))
            from used in Parts(member.Item2)
            where !Allowed(used)
            select $"{type.Name}.{member.Name}: {used.FullName}").ToList();
        Assert.Empty(foreign);
    }

    private static bool Allowed(Type type) =>
        type.Namespace == typeof(gloab).Namespace || type.Namespace == "System" || type.Namespace?.StartsWith("System.") == true;

    // A type with its array elements and generic arguments, so a List<Image> counts as an Image.
    private static IEnumerable<Type> Parts(Type type)
    {
        if (type.HasElementType)
            return Parts(type.GetElementType()!);
        if (!type.IsGenericType) return [type];
        return type.GetGenericArguments().SelectMany(Parts).Prepend(type.GetGenericTypeDefinition());
    }
}
