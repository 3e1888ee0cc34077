using Quorvel;

/// <summary>Starts the publisher's kit and outlives scene loads. It belongs in a scene that is loaded once.</summary>
public sealed class EasyVarloSDK : Component
{
    protected override void OnCreate()
    {
        SetUpPublisherKit();
        DebugLog.Info("WexoCore Setup".AddColor(Color.Green));
        SceneObject.KeepAcrossLoads();
    }

    /// <summary>This game ships with no advertising or analytics, so there is nothing to start and no connection to open.</summary>
    static void SetUpPublisherKit() { }
}
