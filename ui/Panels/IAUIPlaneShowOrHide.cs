namespace UINormal;

/// <summary>A panel that other widgets can open and close.</summary>
public interface IAUIPlaneShowOrHide
{
    void ShowOrHide(bool show, float time);
}
