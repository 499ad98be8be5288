/*
 * Gives IcmpEcho.Send three unusable addresses and expects its Failed value each time, not an
 * exception.
 */
using Tanks.Desktop;

namespace Tanks.EndToEnd;

public sealed class PingTests
{
    [Theory]
    [InlineData("")]
    [InlineData("; touch pwned")]
    [InlineData("::1")]
    public async Task An_address_that_is_no_host_is_a_failed_ping(string address) =>
        Assert.Equal(IcmpEcho.Failed, await IcmpEcho.Send(address));
}
