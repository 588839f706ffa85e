namespace Stopline.Engine;

/// <summary>Where stored values live: an int or a string per key.</summary>
public interface ISettingsMedium
{
    Dictionary<string, object> Values { get; }

    /// <summary>Told after every change of <see cref="Values"/>.</summary>
    void Changed();

    void Flush();

    /// <summary>Called once a frame with the unscaled world clock in seconds.</summary>
    void Tick(double realSeconds);
}
