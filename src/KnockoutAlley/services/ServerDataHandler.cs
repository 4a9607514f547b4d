using System.Collections;

namespace KnockoutAlley.Services;

/// <summary>
/// Loads the two configuration documents once at start-up and holds them for the run: each from the
/// network, or from its packaged copy when the fetch fails, so later readers always find both records.
/// </summary>
public sealed class ServerDataHandler : Component
{
    public const string LogPrefix = "Server Data::::";

    public CommonData? CommonData;
    public BaseData? BaseData;
    public bool isInitilized;
    public static ServerDataHandler? Instance;
    public string CommomDataFileName = "CommonData";
    public string BaseDataFileName = "BaseData";

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Started by the coordinator, which runs the routine; ends in its <see cref="PluginManager.OnServerDataLoaded"/>.</summary>
    public IEnumerator LoadServerData()
    {
        var coordinator = PluginManager.Instance;
        var common = World.Platform.Web.Get(coordinator?.CommonDataURL ?? "");
        yield return common;
        CommonData = Parse<CommonData>(common, CommomDataFileName);

        var @base = World.Platform.Web.Get(coordinator?.BaseDataURL ?? "");
        yield return @base;
        BaseData = Parse<BaseData>(@base, BaseDataFileName);

        yield return null;
        KorvelBridge.LoadWebView(World);
        if (PluginManager.Instance is { } told) told.lastShown = BaseData.AdsDelay.AdToAdDelay;
        isInitilized = true;
        PluginManager.Instance?.OnServerDataLoaded();
    }

    /// <summary>
    /// The fetched document, or the packaged copy when the fetch failed or its text is no such record, or,
    /// when the copy cannot be read either, a record with the initial values: start-up must go on.
    /// </summary>
    private T Parse<T>(WebRequest fetched, string packagedName) where T : class, new()
    {
        var log = World.Log;
        if (fetched.Error == null)
        {
            if (ConfigurationText.TryParse(fetched.Text, out T? remote, out var problem))
            {
                log.Info($"{LogPrefix} {typeof(T).Name} read from {fetched.Url}");
                return remote;
            }
            log.Warning($"{LogPrefix} {typeof(T).Name} from {fetched.Url} is not a {typeof(T).Name} ({problem}); the packaged copy is used.");
        }
        else log.Info($"{LogPrefix} {typeof(T).Name} could not be fetched from {fetched.Url} ({fetched.Error}); the packaged copy is used.");

        var packaged = World.Platform.Resources.ReadText(packagedName + ".txt");
        string copyProblem = "cannot be read";
        if (packaged != null)
        {
            if (ConfigurationText.TryParse(packaged, out T? copy, out var problem))
            {
                log.Info($"{LogPrefix} {typeof(T).Name} read from the packaged {packagedName}.txt");
                return copy;
            }
            copyProblem = $"is not a {typeof(T).Name} ({problem})";
        }
        log.Error($"{LogPrefix} the packaged {packagedName}.txt {copyProblem}; the initial values are used.");
        return new T();
    }
}
