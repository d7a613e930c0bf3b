using System.Text.Json.Serialization;
using CodeCareer.Core;
using CodeCareer.Goals;
using CodeCareer.Shops;
using CodeCareer.Text;

namespace CodeCareer;

/// <summary>
/// The game's own types read from content files (the settings file, the language files, the records of
/// the scene data), read by code generated at build time instead of by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlatformSettings.File))]
[JsonSerializable(typeof(LocalizationData))]
[JsonSerializable(typeof(QuestOOP[]))]
[JsonSerializable(typeof(Achievment[]))]
[JsonSerializable(typeof(CPU[]))]
[JsonSerializable(typeof(RAM[]))]
[JsonSerializable(typeof(Video[]))]
[JsonSerializable(typeof(WorkType[]))]
internal sealed partial class GameDataTypes : JsonSerializerContext;
