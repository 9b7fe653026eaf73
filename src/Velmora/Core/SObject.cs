namespace Velmora;

/// <summary>The base of every component of the framework and the game.</summary>
public abstract class SObject : Component
{
    public SceneObject CacheGameObject => Object;

    public Transform CacheTransform => Transform;

    /// <summary>Gives the object up: back to its pool, or whatever else that means for its class.</summary>
    public abstract void DisposeObject();

    public virtual void Show() => Object.SetActive(true);

    public virtual void Hide() => Object.SetActive(false);
}
