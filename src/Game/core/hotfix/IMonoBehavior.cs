using Engine;

namespace Core;

/// <summary>A scene behaviour supplied by a patch; one instance may serve several hosts, told apart by their objects.</summary>
public interface IMonoBehavior
{
    void Awake(GameObject host);

    void Start(GameObject host);

    void Update(GameObject host);

    void OnEnable(GameObject host);

    void OnDisable(GameObject host);

    void OnDestroy(GameObject host);

    string GetKey();

    IMonoBehavior Clone();
}
