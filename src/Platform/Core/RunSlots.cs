using System.Collections.Concurrent;

namespace Platform.Core;

/// <summary>
/// Per-run state that game code would otherwise keep in statics: one value per type, living and dying with
/// its engine, so a second engine in the same process starts from nothing. Safe to read from the threads
/// outside services answer on.
/// </summary>
public sealed class RunSlots
{
    private readonly ConcurrentDictionary<Type, object> _values = new();

    /// <summary>The value of type <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new() =>
        _values.TryGetValue(typeof(T), out var value) ? (T)value : (T)_values.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>The value of type <typeparamref name="T"/>, made from <paramref name="arg"/> on first use.</summary>
    public T Get<T, TArg>(Func<TArg, T> make, TArg arg) where T : class =>
        _values.TryGetValue(typeof(T), out var value) ? (T)value : (T)_values.GetOrAdd(typeof(T), static (_, made) => made.make(made.arg), (make, arg));

    /// <summary>The recorded value of type <typeparamref name="T"/>, or none.</summary>
    public T? Find<T>() where T : class => _values.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>The recorded component of type <typeparamref name="T"/> while it still counts (see <see cref="ComponentLife"/>).</summary>
    public T? FindLiving<T>() where T : Component => Find<T>() is { } found && found.IsLiving() ? found : null;

    /// <summary>Records the run's one value of type <typeparamref name="T"/>, or forgets it.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value is null) _values.TryRemove(typeof(T), out _);
        else _values[typeof(T)] = value;
    }
}
