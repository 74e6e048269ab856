/*
 * Measures a key-value store on disk: Setup writes a JSON file of 300 entries once, Load opens a
 * new store on it, and Save changes one value in the store kept from Setup and writes it out.
 */
using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using MechShift.Engine.Storage;

namespace MechShift.Bench;

/// <summary>Loading and saving a played-in store of 300 entries, as at start and at each flush (the save waits for the disk).</summary>
[MemoryDiagnoser]
public class StoreBenchmark
{
    private const int Entries = 300;
    private readonly MechShift.Testing.TempDataFolder folder = new();
    private string file = "";
    private KeyValueStore? store;
    private int coins;

    [GlobalSetup]
    public void Setup()
    {
        file = Path.Combine(folder.Path, "prefs.json");
        store = new KeyValueStore(file, () => DateTime.UnixEpoch);
        for (int i = 0; i < Entries; i++)
        {
            // Gives 100 entries of each type: 0 is an int, 1 the float 0.5, 2 a string, and so on.
            if (i % 3 == 0) store.SetInt("int" + i, i);
            else if (i % 3 == 1) store.SetFloat("float" + i, i * 0.5f);
            else store.SetString("owned" + i, "true");
        }
        store.Save();
    }

    [Benchmark]
    public int Load() => new KeyValueStore(file, () => DateTime.UnixEpoch).Count;

    [Benchmark]
    public void Save()
    {
        // The count rises on every call, so no save repeats the value before it.
        store!.SetInt("coins", ++coins);
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => folder.Dispose();
}
