namespace Greenvine.Game;

/// <summary>A component of which one instance serves the whole client, created on demand.</summary>
public abstract class SingletonBase<T> : Component where T : SingletonBase<T>, new()
{
    protected static T? s_sInstance;

    public static T Instance
    {
        get
        {
            if (s_sInstance == null)
                s_sInstance = new SceneObject(typeof(T).FullName!).Add<T>();
            return s_sInstance;
        }
    }

    public static bool IsExist => s_sInstance != null;

    protected override void OnCreate() => s_sInstance = (T)this;

    protected sealed override void OnDestroy()
    {
        s_sInstance = null;
        OnDestroySub();
    }

    protected virtual void OnDestroySub()
    {
    }
}
