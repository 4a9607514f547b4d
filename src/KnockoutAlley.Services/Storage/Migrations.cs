namespace KnockoutAlley.Services.Storage;

/// <summary>
/// The schema, as numbered steps applied in order at start. A step, once shipped, never changes: a new
/// table or column is a new step. The SQL is portable (SQLite and PostgreSQL).
/// </summary>
internal static class Migrations
{
    public static readonly IReadOnlyList<(int Number, string Sql)> Steps =
    [
        (1, """
            CREATE TABLE install_counts (
                package_id VARCHAR(255) NOT NULL PRIMARY KEY,
                count BIGINT NOT NULL
            )
            """),
    ];
}
