using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace CodeCareer.Platform.Scenes;

/// <summary>Marks a component's reference field that may stay unset once its scene is built.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalWireAttribute : Attribute;

/// <summary>A scene reference left unset by the scene builder: the message names the scene, the component and the field.</summary>
public sealed class WiringException(string message) : Exception(message);

/// <summary>
/// The check run on every built scene before it goes live: each public reference field of each component
/// (a scene object, a component, a list of them, or a list of records holding them) must be set,
/// unless it is marked <see cref="OptionalWireAttribute"/>. A forgotten wire stops the start instead of
/// quietly switching a feature off.
/// </summary>
public static class Wiring
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    // The wired members of each type, found once: a scene of a few hundred components is checked at every load.
    private static readonly ConcurrentDictionary<Type, (string Name, Type Type, Func<object, object?> Get)[]> MembersByType = new();

    /// <summary>Throws a <see cref="WiringException"/> for the first unset reference in the scene.</summary>
    public static void Check(Scene scene)
    {
        var all = new List<Behaviour>();
        scene.Root.CollectComponents(all);
        foreach (var component in all)
        {
            var unset = FirstUnset(component, component.GetType().Name);
            if (unset is not null)
                throw new WiringException(
                    $"scene {scene.Name}: {unset}: a scene reference left unset (component on \"{component.Owner.Path}\"); "
                    + "wire it in the scene builder, or mark it [OptionalWire] if it may stay unset");
        }
    }

    // The shown path of the first unset reference among the target's wired members, or null.
    private static string? FirstUnset(object target, string shown)
    {
        foreach (var (name, type, value) in WiredMembers(target))
        {
            var unset = FirstUnset(value, type, $"{shown}.{name}");
            if (unset is not null)
                return unset;
        }
        return null;
    }

    private static string? FirstUnset(object? value, Type type, string shown)
    {
        if (value is null)
            return shown;
        if (ElementOf(type) is not { } element)
            return IsReference(type) ? null : FirstUnset(value, shown);
        var i = 0;
        foreach (var item in (IEnumerable)value)
        {
            var unset = FirstUnset(item, element, $"{shown}[{i}]");
            if (unset is not null)
                return unset;
            i++;
        }
        return null;
    }

    private static IEnumerable<(string Name, Type Type, object? Value)> WiredMembers(object target)
    {
        foreach (var (name, type, get) in MembersByType.GetOrAdd(target.GetType(), FindWiredMembers))
            yield return (name, type, get(target));
    }

    private static (string, Type, Func<object, object?>)[] FindWiredMembers(Type type)
    {
        var members = new List<(string, Type, Func<object, object?>)>();
        foreach (var field in type.GetFields(Public))
        {
            if (IsWired(field.FieldType) && !field.IsDefined(typeof(OptionalWireAttribute)))
                members.Add((field.Name, field.FieldType, field.GetValue));
        }
        foreach (var property in type.GetProperties(Public))
        {
            if (property.SetMethod is { IsPublic: true } && property.GetMethod is { IsPublic: true }
                && property.GetIndexParameters().Length == 0
                && IsWired(property.PropertyType) && !property.IsDefined(typeof(OptionalWireAttribute)))
                members.Add((property.Name, property.PropertyType, property.GetValue));
        }
        return [.. members];
    }

    // A reference, a list of wired things, or a record with a reference among its public members.
    private static bool IsWired(Type type) =>
        IsReference(type)
        || (ElementOf(type) is { } element && IsWired(element))
        || IsRecordOfReferences(type);

    private static bool IsReference(Type type) => type == typeof(SceneObject) || typeof(Behaviour).IsAssignableFrom(type);

    private static bool IsRecordOfReferences(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type) && ElementOf(type) is null
        && (type.GetFields(Public).Any(f => IsReference(f.FieldType) || ElementOf(f.FieldType) is { } e && IsReference(e))
            || type.GetProperties(Public).Any(p => p.SetMethod is { IsPublic: true } && IsReference(p.PropertyType)));

    private static Type? ElementOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() is var definition
            && (definition == typeof(List<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IList<>)))
            return type.GetGenericArguments()[0];
        return null;
    }
}
