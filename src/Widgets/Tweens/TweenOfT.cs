namespace Greenvine.Widgets;

/// <summary>A tween between two values of one type.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From;
    public T To;

    /// <summary>The animated value as the object has it now.</summary>
    public abstract T Value { get; set; }

    /// <summary>Plays forward from the present value to a new one.</summary>
    public void PlayTo(T target, float duration)
    {
        From = Value;
        To = target;
        Duration = duration;
        Restart();
    }

    protected abstract T Blend(float amount);

    protected sealed override void Apply(float amount) => Value = Blend(amount);
}
