using Cindervale.Server.Hosting;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>Settings of a test server: known secrets and a cheap password hash.</summary>
public static class TestSettings
{
    public const string Shared = "SharedPassword1234";
    public const string AnnouncementKey = "k3yK3y!!";
    public const int Iterations = 1000;

    public static ServerSettings For(string database) => new()
    {
        Urls = "http://127.0.0.1:0",
        Database = database,
        SharedPassword = Shared,
        AnnouncementKey = AnnouncementKey,
        Pbkdf2Iterations = Iterations,
    };
}
