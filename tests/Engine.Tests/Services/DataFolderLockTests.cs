/*
 * Checks that a data folder's lock has one holder at a time, and that a folder held elsewhere is
 * told apart from a lock file that cannot be opened. xUnit builds the class anew per test, so each
 * test gets its own randomly named temp folder, made in the constructor and deleted in Dispose.
 */
namespace HotelEngine.Tests.Services;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly DataFolder _folder = new(Path.Combine(Path.GetTempPath(), "hotel-tests", Guid.NewGuid().ToString("N")));

    public DataFolderLockTests() => _folder.EnsureExists();

    public void Dispose() => Directory.Delete(_folder.Path, recursive: true);

    [Fact]
    public void A_data_folder_is_locked_by_one_holder_at_a_time_and_free_again_when_it_lets_go()
    {
        using (var first = DataFolderLock.TryTake(_folder, out var firstHeldElsewhere, out _))
        {
            Assert.NotNull(first);
            Assert.False(firstHeldElsewhere);

            // The first lock is still in scope, so this attempt is refused; leaving the using
            // block frees the folder for the third attempt.
            var second = DataFolderLock.TryTake(_folder, out var heldElsewhere, out var problem);

            Assert.Null(second);
            Assert.True(heldElsewhere);
            Assert.NotEmpty(problem);
        }

        using var again = DataFolderLock.TryTake(_folder, out var againHeldElsewhere, out _);
        Assert.NotNull(again);
        Assert.False(againHeldElsewhere);
        Assert.True(File.Exists(_folder.PathOf(DataFolderLock.FileName)));
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_is_a_problem_not_another_holder()
    {
        // A directory under the lock file's name makes opening fail although nobody holds the
        // lock.
        Directory.CreateDirectory(_folder.PathOf(DataFolderLock.FileName));

        var held = DataFolderLock.TryTake(_folder, out var heldElsewhere, out var problem);

        Assert.Null(held);
        Assert.False(heldElsewhere);
        Assert.NotEmpty(problem);
    }
}
