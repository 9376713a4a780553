namespace Xiake.Server.State;

/// <summary>The farm's one crop: its choice (-1 none), duration choice, plots and the moment it ripens.</summary>
internal sealed class Farm
{
    public int Crop { get; set; } = -1;
    public int Duration { get; set; }
    public int Plots { get; set; }
    public long RipeMs { get; set; }

    public bool Growing => Crop >= 0;
}
