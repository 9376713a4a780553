namespace Xiake.Server.State;

/// <summary>One stack of items of one template.</summary>
internal sealed class ItemStack
{
    public required long Id { get; set; }
    public required int Template { get; set; }
    public int Count { get; set; }
    /// <summary>Kept with the stored row; no rule reads it.</summary>
    public int Price { get; set; }

    public string WireForm() => Protocol.Shapes.ItemStackFields.Format(Id, Template, Count);
}
