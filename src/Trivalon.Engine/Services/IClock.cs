namespace Trivalon.Engine.Services;

/// <summary>The local date and time of the machine.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
