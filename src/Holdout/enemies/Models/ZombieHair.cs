/*
 * Lists the hair shapes a ZombieLook chooses from, Short being its default.
 */
namespace Holdout.Enemies.Models;

public enum ZombieHair
{
    Bald,
    Short,
    Long,
    Wild,
}
