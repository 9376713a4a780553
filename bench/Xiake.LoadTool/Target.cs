namespace Xiake.LoadTool;

/// <summary>The server under load: an address and port.</summary>
internal sealed record Target(string Host, int Port);
