using System.Data.Common;

namespace Velora.LocalServer;

/// <summary>The database cannot be trusted: SQLite finds it damaged, or a stored document cannot be read.</summary>
public sealed class DamagedDatabaseException(string file, string reason)
    : DbException($"{file} is damaged ({reason.TrimEnd('.')}). Move it aside to start with a new one.");
