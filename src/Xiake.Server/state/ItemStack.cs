namespace Xiake.Server.State;

/// <summary>One stack of items of one template.</summary>
internal sealed class ItemStack
{
    public required long Id { get; set; }
    public required int Wid { get; set; }
    public int Count { get; set; }
    public int Jiage { get; set; }

    public string WireForm() => Protocol.Shapes.ItemStackFields.Format(Id, Wid, Count);
}
