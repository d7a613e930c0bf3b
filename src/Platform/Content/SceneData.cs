using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Content;

/// <summary>Marks a configured member that every scene data file must set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredDataAttribute : Attribute;

/// <summary>A problem a component finds in its own configured values.</summary>
public readonly record struct DataProblem(string Member, string Message);

/// <summary>A component that checks its configured values once they are applied.</summary>
public interface ICheckedData
{
    /// <summary>The problems found; none when the values are sound.</summary>
    IEnumerable<DataProblem> CheckData();
}

/// <summary>Bad scene data: the message names the file, the component and the member.</summary>
public sealed class SceneDataException(string message) : Exception(message);

/// <summary>
/// Applies a scene data file to the components of a built scene, by type and member name.
/// The file is an object: "components" maps a component type (one instance in the scene) to its
/// values; "objects" maps an object path to component types and values. Loading is strict.
/// A list of records that hold scene references is built and wired by the scene builder; the file
/// gives one object per built record, whose values are filled into it member by member.
/// </summary>
public static class SceneData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Applies the file at <paramref name="path"/>, naming it <paramref name="shownName"/> in errors.</summary>
    public static void Apply(Scene scene, string path, string shownName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new SceneDataException($"{shownName}: cannot be read: {e.Message}");
        }
        using (doc)
        {
            // One walk of the scene serves every lookup and the final checks.
            var all = new List<Behaviour>();
            scene.Root.CollectComponents(all);
            var applied = new HashSet<Behaviour>();
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                switch (section.Name)
                {
                    case "components":
                        foreach (var entry in section.Value.EnumerateObject())
                            applied.Add(ApplyTo(FindSingle(scene, all, entry.Name, shownName), entry.Value, shownName, entry.Name));
                        break;
                    case "objects":
                        foreach (var obj in section.Value.EnumerateObject())
                        {
                            var target = scene.Root.Find(obj.Name)
                                ?? throw new SceneDataException($"{shownName}: objects: no object at \"{obj.Name}\"");
                            foreach (var entry in obj.Value.EnumerateObject())
                            {
                                var component = target.Components.FirstOrDefault(c => c.GetType().Name == entry.Name)
                                    ?? throw new SceneDataException($"{shownName}: {obj.Name}: no component {entry.Name}");
                                applied.Add(ApplyTo(component, entry.Value, shownName, $"{obj.Name}/{entry.Name}"));
                            }
                        }
                        break;
                    default:
                        throw new SceneDataException($"{shownName}: unknown section \"{section.Name}\"");
                }
            }
            CheckRequiredAndValid(all, applied, shownName);
        }
    }

    private static Behaviour FindSingle(Scene scene, List<Behaviour> all, string typeName, string file)
    {
        var matches = all.Where(c => c.GetType().Name == typeName).ToList();
        return matches.Count switch
        {
            1 => matches[0],
            0 => throw new SceneDataException($"{file}: {typeName}: no such component in scene {scene.Name}"),
            _ => throw new SceneDataException($"{file}: {typeName}: {matches.Count} components of this type; address one under \"objects\""),
        };
    }

    private static Behaviour ApplyTo(Behaviour component, JsonElement values, string file, string shownComponent)
    {
        ApplyMembers(component, values, file, shownComponent);
        foreach (var required in RequiredMembers(component.GetType()))
        {
            if (!values.TryGetProperty(required, out _))
                throw new SceneDataException($"{file}: {shownComponent}.{required}: required but missing");
        }
        return component;
    }

    private static void ApplyMembers(object target, JsonElement values, string file, string shown)
    {
        if (values.ValueKind != JsonValueKind.Object)
            throw new SceneDataException($"{file}: {shown}: expected an object of member values");
        var type = target.GetType();
        foreach (var member in values.EnumerateObject())
        {
            var shownMember = $"{shown}.{member.Name}";
            var (memberType, get, set) = Configurable(type, member.Name)
                ?? throw new SceneDataException($"{file}: {shownMember}: unknown member");
            if (IsWired(memberType))
                throw new SceneDataException($"{file}: {shownMember}: a scene reference, wired by the scene, not data");
            if (IsWiredRecordList(memberType))
            {
                FillRecords((Array?)get(target) ?? Array.CreateInstance(memberType.GetElementType()!, 0), member.Value, file, shownMember);
                continue;
            }
            if (IsWiredRecord(memberType))
            {
                // Filled in place, so the references the builder wired into it stay.
                ApplyMembers(get(target) ?? throw new SceneDataException($"{file}: {shownMember}: the scene built no record here"),
                    member.Value, file, shownMember);
                continue;
            }
            object? value;
            try
            {
                value = member.Value.Deserialize(memberType, Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                throw new SceneDataException($"{file}: {shownMember}: expected {Describe(memberType)}: {e.Message}");
            }
            if (value is null && memberType.IsValueType is false)
                throw new SceneDataException($"{file}: {shownMember}: may not be null");
            set(target, value);
        }
    }

    // The builder made and wired the records; the file fills in their values, one object per record.
    private static void FillRecords(Array built, JsonElement values, string file, string shown)
    {
        if (values.ValueKind != JsonValueKind.Array || values.GetArrayLength() != built.Length)
            throw new SceneDataException($"{file}: {shown}: expected a list of {built.Length} entries, one for each record the scene builds");
        var i = 0;
        foreach (var entry in values.EnumerateArray())
        {
            var record = built.GetValue(i)
                ?? throw new SceneDataException($"{file}: {shown}[{i}]: the scene built no record here");
            ApplyMembers(record, entry, file, $"{shown}[{i}]");
            i++;
        }
    }

    private static void CheckRequiredAndValid(List<Behaviour> all, HashSet<Behaviour> applied, string file)
    {
        foreach (var c in all)
        {
            var type = c.GetType();
            if (!applied.Contains(c))
            {
                var missing = RequiredMembers(type).FirstOrDefault();
                if (missing is not null)
                    throw new SceneDataException($"{file}: {type.Name}.{missing}: required but missing");
            }
            if (c is ICheckedData checkedData)
            {
                foreach (var problem in checkedData.CheckData())
                    throw new SceneDataException($"{file}: {type.Name}.{problem.Member}: {problem.Message}");
            }
        }
    }

    private static IEnumerable<string> RequiredMembers(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(m => m.IsDefined(typeof(RequiredDataAttribute)))
            .Select(m => m.Name);

    private static (Type Type, Func<object, object?> Get, Action<object, object?> Set)? Configurable(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(name, flags) is { IsInitOnly: false } field)
            return (field.FieldType, field.GetValue, field.SetValue);
        if (type.GetProperty(name, flags) is { CanWrite: true, CanRead: true } property && property.SetMethod!.IsPublic)
            return (property.PropertyType, property.GetValue, property.SetValue);
        return null;
    }

    private static bool IsWired(Type t)
    {
        var element = t.IsArray ? t.GetElementType()! : t;
        return typeof(Behaviour).IsAssignableFrom(element) || element == typeof(SceneObject);
    }

    // A list of plain records at least one of whose public members is a scene reference.
    private static bool IsWiredRecordList(Type t) => t.IsArray && t.GetElementType() is { } element && IsWiredRecord(element);

    // A plain record (not a component) at least one of whose public members is a scene reference.
    private static bool IsWiredRecord(Type t)
    {
        if (!t.IsClass || t == typeof(string) || t.IsArray || typeof(Behaviour).IsAssignableFrom(t) || t == typeof(SceneObject))
            return false;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        return t.GetFields(flags).Any(f => IsWired(f.FieldType))
            || t.GetProperties(flags).Any(p => IsWired(p.PropertyType));
    }

    private static string Describe(Type t) => t.IsArray ? $"a list of {Describe(t.GetElementType()!)}" : t.Name;
}
