namespace Talvorn.Toolkit;

/// <summary>The scenes of the app by name, and the stack of those the player came from.</summary>
public static class Scenes
{
    public const string LAUNCHER = "Launcher";
    public const string HOME = "Home";
    public const string SHOP = "Shop";
    public const string CHARGER = "Charger";
    public const string PREPARETABLE = "PrepareTable";
    public const string LOBBY = "Lobby";
    public const string CRAZYREADY = "CrazyReady";
    public const string CRAZYPLAY = "CrazyPlay";
    public const string STUDIO = "Studio";
    public const string DASHBOARD = "DashBoard";
    public const string DASHBOARDREADY = "DashBoardReady";
    public const string RULEMAKER = "RuleMaker";
    public const string MODREADY = "ModReady";
    public const string MESSAGE = "Message";
    public const string RANK = "Rank";

    private static readonly AppLocal<Stack<string>> sceneStack = new(() => new());

    public static void Push(string sceneName) => sceneStack.Value.Push(sceneName);

    /// <summary>Home when the stack is empty, as it is for a screen that was reached without a push.</summary>
    public static string Pop() => sceneStack.Value.TryPop(out var name) ? name : HOME;

    public static string GetLastScene() => sceneStack.Value.TryPeek(out var name) ? name : HOME;

    public static void Clear() => sceneStack.Value.Clear();

    public static int Count => sceneStack.Value.Count;

    /// <summary>Goes on to a scene, remembering the active one for the way back.</summary>
    public static void Forward(string sceneName, params object[] records)
    {
        var loader = Stage.Current.Scenes;
        Push(loader.ActiveName);
        loader.Load(sceneName, records);
    }

    /// <summary>Returns to the scene the player came from.</summary>
    public static void Back() => Stage.Current.Scenes.Load(Pop());
}
