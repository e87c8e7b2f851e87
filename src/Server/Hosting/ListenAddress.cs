using System.Globalization;
using System.Net;

namespace Cindervale.Server.Hosting;

/// <summary>One address of the <c>urls</c> setting: scheme, IP address and port (0 takes a free one).</summary>
public sealed record ListenAddress(bool Https, IPAddress Address, int Port)
{
    /// <summary>
    /// The addresses of a ";"-separated list. Throws <see cref="ServerStartException"/> for an address
    /// that is not http(s)://host:port, and for one off this machine or over https without a certificate:
    /// passwords and tokens never cross a network in the clear.
    /// </summary>
    public static IReadOnlyList<ListenAddress> ParseAll(string urls, bool haveCertificate)
    {
        var addresses = new List<ListenAddress>();
        foreach (string part in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            ListenAddress address = Parse(part);
            if (address.Https && !haveCertificate)
            {
                throw new ServerStartException($"The address {part} is https, but no \"tls.certificate\" is set.");
            }

            if (!IPAddress.IsLoopback(address.Address) && !(address.Https && haveCertificate))
            {
                throw new ServerStartException(
                    $"The address {part} is not on this machine (loopback) and has no TLS: set \"tls.certificate\" and use https, " +
                    "or listen on 127.0.0.1.");
            }
            addresses.Add(address);
        }
        if (addresses.Count == 0)
        {
            throw new ServerStartException("The setting \"urls\" names no address.");
        }

        return addresses;
    }

    private static ListenAddress Parse(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.AbsolutePath != "/" || uri.Query.Length > 0)
        {
            throw new ServerStartException($"The address {text} is not of the form http://host:port.");
        }
        IPAddress ip;
        if (uri.IsLoopback && string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase))
        {
            ip = IPAddress.Loopback;
        }
        else if (!IPAddress.TryParse(uri.Host.Trim('[', ']'), out ip!))
        {
            throw new ServerStartException($"The address {text} must name an IP address or localhost.");
        }

        return new ListenAddress(uri.Scheme == Uri.UriSchemeHttps, ip, uri.Port);
    }

    public override string ToString()
    {
        string host = Address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? "[" + Address + "]" : Address.ToString();
        return (Https ? "https://" : "http://") + host + ":" + Port.ToString(CultureInfo.InvariantCulture);
    }
}
