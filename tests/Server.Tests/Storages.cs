/*
 * Binds each shared test suite to a storage by deriving one class per storage, and xUnit runs the
 * inherited tests once for each derived class. The SQLite classes need a constructor without
 * parameters and pass TestStorage.Sqlite on to the suite. The PostgreSQL classes take a
 * PostgresStorage that xUnit hands to their constructor, and pass that on instead. The classes
 * have no bodies, so what is tested is decided in the base suites.
 */
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

// The server's whole request suite, once over each storage: every reply code, refusal and whitelist
// edge holds on the embedded SQLite file and on the shared PostgreSQL database alike. A suite added to
// the server gets its two rows here.

public sealed class AccountRequestsOnSqlite() : AccountRequestTests(TestStorage.Sqlite);

/// <summary>
/// Classes of one xUnit collection share its fixture and do not run in parallel with each other, so
/// suites on the one PostgreSQL storage take turns. A new PostgreSQL row needs this attribute as
/// well as the constructor parameter.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class AccountRequestsOnPostgres(PostgresStorage storage) : AccountRequestTests(storage);

public sealed class CharacterRequestsOnSqlite() : CharacterRequestTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class CharacterRequestsOnPostgres(PostgresStorage storage) : CharacterRequestTests(storage);

public sealed class CloudRequestsOnSqlite() : CloudRequestTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class CloudRequestsOnPostgres(PostgresStorage storage) : CloudRequestTests(storage);

public sealed class BoardRequestsOnSqlite() : BoardRequestTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class BoardRequestsOnPostgres(PostgresStorage storage) : BoardRequestTests(storage);

public sealed class SessionsOnSqlite() : SessionTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class SessionsOnPostgres(PostgresStorage storage) : SessionTests(storage);

public sealed class AnnouncementsOnSqlite() : AnnouncementTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class AnnouncementsOnPostgres(PostgresStorage storage) : AnnouncementTests(storage);

public sealed class ExternalLoginOnSqlite() : ExternalLoginTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class ExternalLoginOnPostgres(PostgresStorage storage) : ExternalLoginTests(storage);

public sealed class AdminOnSqlite() : AdminAndStoreTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class AdminOnPostgres(PostgresStorage storage) : AdminAndStoreTests(storage);

public sealed class LoopbackOnSqlite() : LoopbackTests(TestStorage.Sqlite);

[Collection(PostgresCollection.Name)]
public sealed class LoopbackOnPostgres(PostgresStorage storage) : LoopbackTests(storage);
