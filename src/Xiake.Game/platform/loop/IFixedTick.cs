namespace Xiake.Game.Platform;

/// <summary>A component stepped 50 times per second.</summary>
public interface IFixedTick
{
    void FixedTick();
}
