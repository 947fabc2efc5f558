namespace Core;

/// <summary>Screen logic supplied by a patch, run by a host screen.</summary>
public interface IBasePanel
{
    void Init(BasePanel panel);

    void OnOpen(BasePanel panel, object? arg);

    void OnCLose(BasePanel panel);

    string GetKey();

    IBasePanel Clone();
}
