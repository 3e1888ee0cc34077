/// <summary>A screen that the <see cref="UIManager"/> above it hands its settings to.</summary>
public interface IUINormalProgress
{
    void SetUp(UISetting setting);
}
