using System.Globalization;
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Economy;

/// <summary>
/// The store as the game runs it: the authored data, the UI root, the kept store object (bridge and handler)
/// over the SDK's sandbox store, and a lobby scene to open. Reports can also be sent by hand, as a store would.
/// </summary>
public abstract class StoreTest : UiRootTest
{
    protected PersistenceAsset Data { get; private set; } = null!;
    protected SandboxStore Sandbox => Sdk.Sandbox;
    protected readonly Recorder<PurchaseSuccessEvent> Successes;
    protected readonly Recorder<PurchaseFailedEvent> Failures;

    protected StoreTest()
    {
        Engine.Scenes.Register(SceneNames.Lobby, static _ => { });
        Engine.Scenes.Register(SceneNames.Match, static _ => { });
        MakeReceiver();
        MakeData();
        Successes = new Recorder<PurchaseSuccessEvent>();
        Failures = new Recorder<PurchaseFailedEvent>();
    }

    void MakeData()
    {
        var data = new GameObject("data");
        GameObject.KeepAcrossScenes(data);
        Data = data.AddComponent<PersistenceAsset>();
        GameData.populatePersistence(Data);
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        InstanceHolder<HeroMeta>.instance.init();
        InstanceHolder<RelicMeta>.instance.init();
        TimedRewardMeta.lateInit();
    }

    /// <summary>The kept store object, as the loading scene makes it; its start-up waits 4 s before the login.</summary>
    protected static GameObject MakeStore()
    {
        var store = new GameObject("Store");
        GameObject.KeepAcrossScenes(store);
        store.AddComponent<IapMeta>();
        store.AddComponent<VukIap>();
        return store;
    }

    /// <summary>A store that has logged in and loaded the catalogue.</summary>
    protected GameObject StartedStore()
    {
        var store = MakeStore();
        Host.RunSeconds(VukIap.StartupDelay + 0.2f);
        Frames(3);
        Assert.NotNull(VukIap.shopItems);
        return store;
    }

    /// <summary>A new run over the same stored settings and sandbox state: statics reset, a fresh store object.</summary>
    protected GameObject Restart()
    {
        foreach (var name in new[] { "Store", "data" })
        {
            var go = FindRoot(name);
            if (go != null) GameObject.Destroy(go);
        }
        Frame();
        GameStatics.ResetAll();
        MakeData();
        Successes.StartEventListener<PurchaseSuccessEvent>();
        Failures.StartEventListener<PurchaseFailedEvent>();
        return StartedStore();
    }

    GameObject? FindRoot(string name)
    {
        for (int i = 0; i < Engine.RootCount; i++)
        {
            var go = Engine.GetRoot(i);
            if (go.IsAlive() && go.Name == name) return go;
        }
        return null;
    }

    protected void Open(string scene)
    {
        Engine.Scenes.LoadScene(scene);
        Frames(2);
    }

    /// <summary>Sends a report of delivered orders as the store does, and lets it arrive.</summary>
    protected void Report(params (long id, string? pid)[] orders)
    {
        var items = new List<Dictionary<string, object?>>();
        foreach (var (id, pid) in orders) items.Add(new() { ["gameOrderId"] = id, ["itemId"] = pid });
        SendReport(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object?> { ["unconsumeItems"] = items }));
    }

    protected void SendReport(string text)
    {
        NativePlatform.Of(Engine).Messages.Send(PravelSDK.ReceiverObjectName, "getPurchaseItems", text);
        Frames(2);
    }

    /// <summary>The receiver child the facade would make, so native answers reach the game.</summary>
    protected void MakeReceiver()
    {
        var host = new GameObject("SdkHost");
        GameObject.KeepAcrossScenes(host);
        new GameObject(PravelSDK.ReceiverObjectName, host.Transform).AddComponent<PravelSDKCallback>();
    }

    /// <summary>The order ids consumed so far, in order.</summary>
    protected List<long> Consumed() => Sdk.Runtime.Calls.FindAll(static c => c.Method == "consumeItem")
        .ConvertAll(static c => long.Parse(c.Args[0].Text!, CultureInfo.InvariantCulture));

    protected static string Pid(PackageType type) => PersistenceAsset.instance!.getProductPackage(type)!.pid!;

    protected PopupListPackageReward? OpenRewardPopup()
    {
        var popup = Root.gameObject.GetComponentInChildren<PopupListPackageReward>(includeInactive: true);
        return popup != null && popup.gameObject.ActiveInHierarchy ? popup : null;
    }

    protected void CloseRewardPopup()
    {
        OpenRewardPopup()!.closeWithoutAnimation();
        Frames(3);
    }

    protected string? ToastText => Root.toast?.textMessage?.Text;
}
