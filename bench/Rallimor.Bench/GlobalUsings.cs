global using Rallimor;
