using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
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

/// <summary>The member types of scene data common to every game, read by code generated at build time.</summary>
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(float[]))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(string[][]))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class SceneDataTypes : JsonSerializerContext;

/// <summary>Bad scene data: the message names the file, the component and the member.</summary>
public sealed class SceneDataException(string message) : Exception(message);

/// <summary>
/// A scene's configured values, loaded from its data files and applied to the components of the built
/// scene by type and member name. A scene's data is a folder of files, one per subsystem, merged: each
/// component is set by one file only. A file is an object: "components" maps a component type (one
/// instance in the scene) to its values; "objects" maps an object path to component types and values.
/// Loading is strict. The managers' values can be applied as soon as they are built
/// (<see cref="Scene.ApplyData"/>), so that the screens built after them are sized by their lists; the
/// rest is applied, and everything checked, once the scene is built.
/// </summary>
public sealed class SceneData
{
    private static readonly JsonSerializerOptions PlainOptions = ReadOptions(null);

    // One component's values: addressed by type (Path null) or by object path and type.
    private sealed class Entry(string file, string? path, string typeName, JsonElement values)
    {
        public string File { get; } = file;
        public string? Path { get; } = path;
        public string TypeName { get; } = typeName;
        public JsonElement Values { get; } = values;
        public Behaviour? AppliedTo { get; set; }
        public string Shown => Path is null ? TypeName : $"{Path}/{TypeName}";
    }

    private readonly List<Entry> _entries;
    private readonly List<(string File, string Path)> _paths;
    private readonly string _shownAll;
    private readonly Dictionary<Behaviour, string> _setBy = [];
    private readonly JsonSerializerOptions _options;

    private SceneData(List<Entry> entries, List<(string File, string Path)> paths, string shownAll, JsonSerializerOptions options)
    {
        _entries = entries;
        _paths = paths;
        _shownAll = shownAll;
        _options = options;
    }

    /// <summary>
    /// The strict reading of member values: the readers that <paramref name="types"/> and this library
    /// generate at build time come first, any other type is read by reflection. Make it once and keep it:
    /// each type's reader is made at its first use and kept in the options.
    /// </summary>
    public static JsonSerializerOptions ReadOptions(IJsonTypeInfoResolver? types)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };
        if (types is not null)
            options.TypeInfoResolverChain.Add(types);
        options.TypeInfoResolverChain.Add(SceneDataTypes.Default);
        options.TypeInfoResolverChain.Add(new DefaultJsonTypeInfoResolver());
        return options;
    }

    /// <summary>No values at all: every required member is reported missing against <paramref name="shownAll"/>.</summary>
    public static SceneData None(string shownAll) => new([], [], shownAll, PlainOptions);

    /// <summary>
    /// Loads every .json file of <paramref name="folder"/> (none when it is missing), named in errors as
    /// <paramref name="shownFolder"/>/file; a required member that no file sets is reported against the folder.
    /// Member values are read with <paramref name="options"/> (made by <see cref="ReadOptions"/>); by default with this library's readers alone.
    /// </summary>
    public static SceneData LoadFolder(string folder, string shownFolder, JsonSerializerOptions? options = null)
    {
        var files = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(f => (f, shownFolder + "/" + System.IO.Path.GetFileName(f))).ToList()
            : [];
        return Load(files, shownFolder, options);
    }

    /// <summary>
    /// Loads several files as one: the same component set in two of them is an error naming both.
    /// <paramref name="shownAll"/> names the whole in errors that belong to no one file.
    /// </summary>
    public static SceneData Load(IReadOnlyList<(string Path, string ShownName)> files, string shownAll, JsonSerializerOptions? options = null)
    {
        var entries = new List<Entry>();
        var paths = new List<(string, string)>();
        foreach (var (path, shownName) in files)
            Read(path, shownName, entries, paths);
        return new SceneData(entries, paths, shownAll, options ?? PlainOptions);
    }

    /// <summary>Applies now the values of the components on <paramref name="obj"/> (not below it).</summary>
    internal void ApplyTo(Scene scene, SceneObject obj)
    {
        List<Behaviour>? all = null;
        foreach (var entry in _entries)
        {
            if (entry.AppliedTo is not null)
                continue;
            if (entry.Path is null)
            {
                if (!obj.Components.Any(c => c.GetType().Name == entry.TypeName))
                    continue;
                all ??= AllComponents(scene);
                Apply(entry, FindSingle(scene, all, entry.TypeName, entry.File));
            }
            else if (scene.Root.Find(entry.Path) == obj)
            {
                Apply(entry, Resolve(scene, entry));
            }
        }
    }

    /// <summary>Applies every value not applied yet, then checks required members and each component's own checks.</summary>
    internal void Finish(Scene scene)
    {
        foreach (var (file, path) in _paths)
        {
            if (scene.Root.Find(path) is null)
                throw new SceneDataException($"{file}: objects: no object at \"{path}\"");
        }
        // One walk of the scene serves every lookup and the final checks.
        var all = AllComponents(scene);
        foreach (var entry in _entries)
        {
            var component = entry.Path is null ? FindSingle(scene, all, entry.TypeName, entry.File) : Resolve(scene, entry);
            if (entry.AppliedTo is null)
                Apply(entry, component);
        }
        CheckRequiredAndValid(all);
    }

    private static List<Behaviour> AllComponents(Scene scene)
    {
        var all = new List<Behaviour>();
        scene.Root.CollectComponents(all);
        return all;
    }

    private static void Read(string path, string shownName, List<Entry> into, List<(string, string)> paths)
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
            foreach (var section in ObjectMembers(doc.RootElement, shownName))
            {
                switch (section.Name)
                {
                    case "components":
                        foreach (var entry in ObjectMembers(section.Value, $"{shownName}: components"))
                            into.Add(new Entry(shownName, null, entry.Name, entry.Value.Clone()));
                        break;
                    case "objects":
                        foreach (var obj in ObjectMembers(section.Value, $"{shownName}: objects"))
                        {
                            paths.Add((shownName, obj.Name));
                            foreach (var entry in ObjectMembers(obj.Value, $"{shownName}: {obj.Name}"))
                                into.Add(new Entry(shownName, obj.Name, entry.Name, entry.Value.Clone()));
                        }
                        break;
                    default:
                        throw new SceneDataException($"{shownName}: unknown section \"{section.Name}\"");
                }
            }
        }
    }

    // A file of null, a list or a number where an object belongs is named, not left to crash the walk.
    private static JsonElement.ObjectEnumerator ObjectMembers(JsonElement element, string where) =>
        element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject()
            : throw new SceneDataException($"{where}: must be an object, not {element.ValueKind.ToString().ToLowerInvariant()}");

    private static Behaviour Resolve(Scene scene, Entry entry)
    {
        var target = scene.Root.Find(entry.Path!)
            ?? throw new SceneDataException($"{entry.File}: objects: no object at \"{entry.Path}\"");
        return target.Components.FirstOrDefault(c => c.GetType().Name == entry.TypeName)
            ?? throw new SceneDataException($"{entry.File}: {entry.Path}: no component {entry.TypeName}");
    }

    private void Apply(Entry entry, Behaviour component)
    {
        // Each component's values come from one file, so that no file silently overrides another.
        if (_setBy.TryGetValue(component, out var other) && other != entry.File)
            throw new SceneDataException($"{entry.File}: {entry.Shown}: already set in {other}; each component belongs to one file");
        _setBy[component] = entry.File;
        entry.AppliedTo = component;
        ApplyMembers(component, entry.Values, entry.File, entry.Shown);
        foreach (var required in RequiredMembers(component.GetType()))
        {
            if (!entry.Values.TryGetProperty(required, out _))
                throw new SceneDataException($"{entry.File}: {entry.Shown}.{required}: required but missing");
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

    private void ApplyMembers(object target, JsonElement values, string file, string shown)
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
                set(target, FillRecords((Array?)get(target), memberType.GetElementType()!, member.Value, file, shownMember));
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
                value = member.Value.Deserialize(memberType, _options);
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
    // A list the builder has not built yet is sized by the data, and the builder wires one row per record.
    private Array FillRecords(Array? built, Type element, JsonElement values, string file, string shown)
    {
        if (values.ValueKind != JsonValueKind.Array)
            throw new SceneDataException($"{file}: {shown}: expected a list of records");
        if (built is null || built.Length == 0)
        {
            built = Array.CreateInstance(element, values.GetArrayLength());
            for (var r = 0; r < built.Length; r++)
                built.SetValue(Activator.CreateInstance(element), r);
        }
        else if (values.GetArrayLength() != built.Length)
        {
            throw new SceneDataException($"{file}: {shown}: expected a list of {built.Length} entries, one for each record the scene builds");
        }
        var i = 0;
        foreach (var entry in values.EnumerateArray())
        {
            var record = built.GetValue(i)
                ?? throw new SceneDataException($"{file}: {shown}[{i}]: the scene built no record here");
            ApplyMembers(record, entry, file, $"{shown}[{i}]");
            i++;
        }
        return built;
    }

    private void CheckRequiredAndValid(List<Behaviour> all)
    {
        foreach (var c in all)
        {
            var type = c.GetType();
            if (!_setBy.TryGetValue(c, out var file))
            {
                file = _shownAll;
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

    // Asked for every component of a scene, most of them labels and pictures: the reflection runs once per type.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, string[]> Required = new();

    private static string[] RequiredMembers(Type type) =>
        Required.GetOrAdd(type, static t => [.. t.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(m => m.IsDefined(typeof(RequiredDataAttribute)))
            .Select(m => m.Name)]);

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
