using CodeCareer.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Tests.Storage;

public class SaveDamageCodeTests
{
    // SQLite's result codes as (primary, extended): the file's own damage sets the save aside; a lock, a
    // full disk, a failing read or write or too little memory leave it where it is for the next start.
    [Theory]
    [InlineData(11, 11, true)]       // CORRUPT
    [InlineData(11, 779, true)]      // CORRUPT_INDEX
    [InlineData(11, 523, true)]      // CORRUPT_SEQUENCE
    [InlineData(779, 779, true)]     // CORRUPT_INDEX, given as the code itself
    [InlineData(26, 26, true)]       // NOTADB
    [InlineData(1, 257, true)]       // ERROR_MISSING_COLLSEQ: a schema not ours
    [InlineData(18, 18, true)]       // TOOBIG
    [InlineData(10, 8458, true)]     // IOERR_CORRUPTFS: a read past the file's end
    [InlineData(5, 5, false)]        // BUSY
    [InlineData(5, 261, false)]      // BUSY_RECOVERY
    [InlineData(773, 773, false)]    // BUSY_TIMEOUT, given as the code itself
    [InlineData(6, 262, false)]      // LOCKED_SHAREDCACHE
    [InlineData(13, 13, false)]      // FULL
    [InlineData(10, 778, false)]     // IOERR_WRITE
    [InlineData(10, 1034, false)]    // IOERR_FSYNC
    [InlineData(10, 266, false)]     // IOERR_READ
    [InlineData(10, 522, false)]     // IOERR_SHORT_READ
    [InlineData(10, 3338, false)]    // IOERR_NOMEM
    [InlineData(7, 7, false)]        // NOMEM
    [InlineData(14, 14, false)]      // CANTOPEN
    [InlineData(3, 3, false)]        // PERM
    [InlineData(9, 9, false)]        // INTERRUPT
    [InlineData(15, 15, false)]      // PROTOCOL
    public void Only_a_failure_that_says_the_file_is_damaged_sets_the_save_aside(int code, int extended, bool damage) =>
        Assert.Equal(damage, SaveFileRecovery.IsDamage(new SqliteException("failed", code, extended)));
}
