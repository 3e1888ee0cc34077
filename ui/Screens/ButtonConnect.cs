namespace UINormal;

/// <summary>A button and the panel that it opens.</summary>
public sealed class ButtonConnect
{
    public Button settingBtn = null!;

    /// <summary>Carries an <see cref="IAUIPlaneShowOrHide"/>.</summary>
    public SceneObject connect = null!;

    /// <summary>The seconds that opening takes, from 0 to 1.</summary>
    public float time = 0.4f;

    /// <summary>Only ever opens: closing is the panel's own business.</summary>
    public void ShowOrHideSettingPlane() => connect.Get<IAUIPlaneShowOrHide>()!.ShowOrHide(true, time);
}
