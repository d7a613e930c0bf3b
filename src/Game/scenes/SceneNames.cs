namespace CodeCareer.Scenes;

/// <summary>The names scenes are opened by.</summary>
public static class SceneNames
{
    public const string Main = "SampleScene";
    public const string Language = "LanguageScene";
    public const string Loading = "LoadingScene";
}
