using Platform;

// Usage: PrefsWriter DATA_DIR. Sets key "k<n mod 20>" to n for n = 1, 2, ... and prints "<key> <n>" once the
// write is in the file (nothing held in memory), until it is killed.
DataFolder.Configure(args[0]);
var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
for (int n = 1; ; n++)
{
    string key = "k" + n % 20;
    PlayerPrefs.SetInt(key, n);
    if (PlayerPrefs.unsavedChanges == 0) output.WriteLine($"{key} {n}");
}
