/*
 * Pins the address rules: the server address ends with a slash, the world variant is Live, and
 * CheckURL throws a different exception type for an empty address than for a missing slash.
 */
using PortKelm.Core.Net;

namespace PortKelm.Core.Tests.Net;

public sealed class ServerConstTests
{
    [Fact]
    public void Server_addresses_must_end_with_a_slash()
    {
        Assert.EndsWith("/", ServerConst.GetServerUrl());
        Assert.Equal(ServerType.Live, ServerConst.GetWorldVariant());
        Assert.Equal("Server url is null/empty", Assert.Throws<NullReferenceException>(() => ServerConst.CheckURL("")).Message);
        Assert.StartsWith("Server url is missing \"/\" at the end", Assert.Throws<ArgumentException>(() => ServerConst.CheckURL("https://a.invalid")).Message);
    }
}
